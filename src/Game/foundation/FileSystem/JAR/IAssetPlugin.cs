namespace Vorel.Foundation.FileSystem.JAR;

/// <summary>The four calls of the asset reader: assets of the application package and entries of its expansion archive.</summary>
public interface IAssetPlugin
{
    byte[]? ReadAssetFromJar(string path);

    byte[]? ReadAssetFromObb(string path);

    bool CheckFileExistsJar(string path);

    bool CheckFileExistsObb(string path);
}
