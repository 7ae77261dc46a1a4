namespace Foundation;

/// <summary>
/// On a class: the template it is made from, read from the class itself only, never a base class.
/// On a static builder taking the root object: the template it builds, registered into every host by
/// the generated <c>GameTemplates.Register</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method, AllowMultiple = false, Inherited = false)]
public sealed class PrefabPathAttribute(string path) : Attribute
{
    private readonly string path = path;

    public string Path => path;
}
