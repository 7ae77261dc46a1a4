namespace Vorel.Foundation.Web.Protocol;

/// <summary>Base of an application's response objects.</summary>
public class ResponseBase
{
}
