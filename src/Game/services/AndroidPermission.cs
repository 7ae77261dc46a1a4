/*
 * Permissions that AndroidUtil asks about by member name, so renaming a member changes the
 * permission string it builds.
 */
namespace TorvaneMine.Services;

public enum AndroidPermission
{
    READ_EXTERNAL_STORAGE = 0,
    WRITE_EXTERNAL_STORAGE = 1,
}
