using System.Security.Cryptography;
using System.Text;

namespace Brakk.Game;

/// <summary>
/// Wraps text with DES (CBC, PKCS7, a fixed vector) as Base64. It discourages casual editing of memory and files; it does not
/// keep secrets. Safe on any thread.
/// </summary>
public static class DesCode
{
    private const int KeyLength = 8;
    public const string PassWordName = "KeyString";

    // Setting a cipher up costs far more than using it, so each thread keeps the one it used last.
    [ThreadStatic]
    private static Cipher? lastCipher;

    /// <summary>
    /// The password of this device's files: made from the device id, so it is the same whenever it is made again.
    /// </summary>
    public static string PassWord
    {
        get
        {
            if (KeyStorage.Get(PassWordName) is { Length: > 0 } stored)
                return stored;

            Log.Info("key in null.");
            string made = Device.Id.PadRight(KeyLength, '0')[..KeyLength];
            KeyStorage.Set(PassWordName, made);
            return made;
        }
    }

    /// <summary>The wrapped text, or null on any failure.</summary>
    public static string? EncryptDES(string? text, string? password)
    {
        if (text is null)
            return null;

        return Use(password, cipher => Convert.ToBase64String(Transform(cipher.Encryptor, Encoding.UTF8.GetBytes(text))));
    }

    /// <summary>The unwrapped text, or null on any failure.</summary>
    public static string? DecryptDES(string? base64, string? password)
    {
        if (string.IsNullOrWhiteSpace(base64))
            return null;

        return Use(password, cipher => Encoding.UTF8.GetString(Transform(cipher.Decryptor, Convert.FromBase64String(base64))));
    }

    private static byte[] Transform(ICryptoTransform transform, byte[] bytes) =>
        transform.TransformFinalBlock(bytes, 0, bytes.Length);

    private static string? Use(string? password, Func<Cipher, string> work)
    {
        if (password is null || password.Length < KeyLength)
            return null;

        try
        {
            if (lastCipher?.Password != password)
            {
                Forget();
                lastCipher = new Cipher(password);
            }

            return work(lastCipher);
        }
        catch (Exception error) when (error is CryptographicException or FormatException or ArgumentException)
        {
            // A failed transform may be left in the middle of its chain.
            Forget();
            return null;
        }
    }

    private static void Forget()
    {
        lastCipher?.Encryptor.Dispose();
        lastCipher?.Decryptor.Dispose();
        lastCipher = null;
    }

    private sealed class Cipher
    {
        public Cipher(string password)
        {
            using var des = DES.Create();
            des.Mode = CipherMode.CBC;
            des.Padding = PaddingMode.PKCS7;
            des.Key = Encoding.UTF8.GetBytes(password[..KeyLength]);
            des.IV = CipherSetting.Vector.ToArray();
            Password = password;
            Encryptor = des.CreateEncryptor();
            Decryptor = des.CreateDecryptor();
        }

        public string Password { get; }
        public ICryptoTransform Encryptor { get; }
        public ICryptoTransform Decryptor { get; }
    }
}
