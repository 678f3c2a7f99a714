/*
 * Supplies the certificate for the server's TLS from a PEM certificate and key kept in one folder.
 * LoadOrCreate tries the stored pair and, when Load returns null, has Create make a new pair and
 * write both files through WriteForOwner. The same certificate thus serves across restarts for as
 * long as its files can be read.
 */
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Brakk.Server;

/// <summary>
/// The connector's self-signed certificate: made on the first start, and again if its files are lost or damaged.
/// </summary>
internal static class ServerCertificate
{
    public const string FileName = "server.pem";

    private const string KeyFileName = "server.key";
    private const string ServerAuthentication = "1.3.6.1.5.5.7.3.1";

    // Fixed and wide, so that no setting of the clock locks a player out of their own game.
    private static readonly DateTimeOffset ValidFrom = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero), ValidTo = ValidFrom.AddYears(200);

    /// <summary>
    /// The folder must exist, as nothing here creates it. The caller owns the certificate returned.
    /// </summary>
    public static X509Certificate2 LoadOrCreate(string folder)
    {
        string path = Path.Combine(folder, FileName), keyPath = Path.Combine(folder, KeyFileName);
        X509Certificate2 certificate = Load(path, keyPath) ?? Create(path, keyPath);
        if (!OperatingSystem.IsWindows())
            return certificate;

        // TLS on Windows cannot use a key that exists only in memory.
        using (certificate)
            return X509CertificateLoader.LoadPkcs12(certificate.Export(X509ContentType.Pkcs12), null);
    }

    /// <summary>
    /// Null means that a file is missing, cannot be parsed or does not match the other, and leads
    /// to a new pair. Other failures, such as a denied read, go to the caller and leave the files
    /// as they are.
    /// </summary>
    private static X509Certificate2? Load(string path, string keyPath)
    {
        try
        {
            return File.Exists(path) && File.Exists(keyPath) ? X509Certificate2.CreateFromPemFile(path, keyPath) : null;
        }
        catch (Exception problem) when (problem is CryptographicException or ArgumentException)
        {
            return null;
        }
    }

    private static X509Certificate2 Create(string path, string keyPath)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Brakk local server", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        names.AddDnsName("localhost");
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid(ServerAuthentication)], critical: false));

        X509Certificate2 certificate = request.CreateSelfSigned(ValidFrom, ValidTo);
        // If the second write fails, a new key lies beside an old certificate or none; Load then
        // returns null and the next start makes both again.
        WriteForOwner(keyPath, key.ExportPkcs8PrivateKeyPem());
        WriteForOwner(path, certificate.ExportCertificatePem());
        return certificate;
    }

    private static void WriteForOwner(string path, string text)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        // Setting the Unix mode on Windows throws, hence the check.
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        // The text goes to a neighbouring file, closed before the move, so that a write cut short
        // leaves the file at the final path untouched.
        string fresh = path + ".new";
        using (var writer = new StreamWriter(fresh, options))
            writer.WriteLine(text);
        File.Move(fresh, path, overwrite: true);
    }
}
