namespace Foundation;

/// <summary>Names the template a class is made from; read from the class itself only, never a base class.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = false)]
public sealed class PrefabPathAttribute(string path) : Attribute
{
    private readonly string path = path;

    public string Path => path;
}
