using System.Security.Cryptography;
using System.Text;

// A module at rest is its AES-256-CBC cipher text, combined with a repeating XOR key.
public partial class Launch
{
    private const int DecryptionBuffer = 4096;

    /// <summary>A new array: each byte of the data combined with the key, which repeats.</summary>
    public static byte[] XorData(byte[] data, byte[] key)
    {
        var result = new byte[data.Length];
        var done = 0;

        // Megabytes pass through here at every start, so whole vectors go first where the key's length allows.
        var width = Vector<byte>.Count;
        if (key.Length % width == 0)
        {
            for (; done <= data.Length - width; done += width)
                (new Vector<byte>(data, done) ^ new Vector<byte>(key, done % key.Length)).CopyTo(result, done);
        }

        for (; done < data.Length; done++)
            result[done] = (byte)(data[done] ^ key[done % key.Length]);
        return result;
    }

    /// <summary>The UTF-8 bytes of a text, cut or padded with zeros to a length.</summary>
    public byte[] StringToBytes(string str, int length)
    {
        var bytes = Encoding.UTF8.GetBytes(str);
        Array.Resize(ref bytes, length);
        return bytes;
    }

    /// <summary>Decrypts AES in CBC mode with PKCS#7 padding.</summary>
    /// <exception cref="CryptographicException">The key is wrong, or the bytes are damaged.</exception>
    public byte[] DecryptFile(byte[] bytes, byte[] key, byte[] iv)
    {
        using var aes = Aes.Create();
        using var decryptor = aes.CreateDecryptor(key, iv);
        using var input = new CryptoStream(new MemoryStream(bytes), decryptor, CryptoStreamMode.Read);
        using var output = new MemoryStream(bytes.Length);
        input.CopyTo(output, DecryptionBuffer);
        return output.ToArray();
    }
}
