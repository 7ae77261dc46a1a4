namespace Vorel.Foundation.Web;

/// <summary>Supplied by the application for encrypted exchanges.</summary>
public interface IEncryptor
{
    string EncryptString(string src);

    string DecryptString(string src);
}
