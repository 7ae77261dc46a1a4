/*
 * Tells an error callback why a request failed; HTTP 400 gives BadRequest.
 */
namespace Vorel.Foundation.Web;

public enum WebErrorReason
{
    NetworkError = 0,
    NotAuthorized = 1,
    InvalidData = 2,
    BadRequest = 3,
}
