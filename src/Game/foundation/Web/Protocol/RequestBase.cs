namespace Vorel.Foundation.Web.Protocol;

/// <summary>Base of an application's request objects; their JSON text is the request body.</summary>
public class RequestBase
{
}
