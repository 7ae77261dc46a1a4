/*
 * Names the event a mine-area guide step also waits for; an unset field means None.
 */
namespace Table;

public enum MineAreaGuideCompleteTrigger
{
    None = 0,
    SaveResourceGDWorker = 1,
}
