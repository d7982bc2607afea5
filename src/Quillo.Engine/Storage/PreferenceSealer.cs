/*
 * Turns a typed preference into Base64 text and back under one AES key derived in the constructor.
 * Seal encodes the value as a type byte plus payload, encrypts it, and lays out nonce, ciphertext
 * and tag in one array; Open slices the same layout, authenticates it and decodes. Text that is
 * malformed, too short or not authentic gives null rather than an exception, which lets a caller
 * treat it as absent.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Quillo.Engine.Storage;

/// <summary>
/// Seals one preference with AES-GCM: a fresh nonce per value, the key's name as associated data (so a
/// sealed value moved to another key does not open), and the value's type in the first byte.
/// </summary>
internal sealed class PreferenceSealer : IDisposable
{
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int KeySize = 32;
    private const int DerivationIterations = 10_000;

    private readonly AesGcm aes;

    public PreferenceSealer(PreferencesKeyMaterial material)
    {
        // The same passphrase and salt give the same key on each run, which is what lets stored
        // values open again. Changing the iteration count, the hash or either input makes existing
        // values unreadable.
        var key = Rfc2898DeriveBytes.Pbkdf2(
            Encoding.UTF8.GetBytes(material.Passphrase),
            Encoding.UTF8.GetBytes(material.Salt),
            DerivationIterations,
            HashAlgorithmName.SHA256,
            KeySize);
        aes = new AesGcm(key, TagSize);
        CryptographicOperations.ZeroMemory(key);
    }

    public string Seal(string key, PreferenceValue value)
    {
        var plain = Encode(value);
        // An integer encodes to 5 bytes, so the array holds 12 + 5 + 16 = 33 bytes and the text
        // has 44 characters.
        var output = new byte[NonceSize + plain.Length + TagSize];
        var nonce = output.AsSpan(0, NonceSize);
        // Repeating a nonce under one key breaks GCM. As it is random, equal values seal to
        // different texts, so compare opened values, not texts.
        RandomNumberGenerator.Fill(nonce);
        aes.Encrypt(nonce, plain, output.AsSpan(NonceSize, plain.Length), output.AsSpan(NonceSize + plain.Length), AssociatedData(key));
        return Convert.ToBase64String(output);
    }

    /// <summary>The value, or null when the text is not a value sealed under this key for this name.</summary>
    public PreferenceValue? Open(string key, string sealedText)
    {
        byte[] input;
        try
        {
            input = Convert.FromBase64String(sealedText);
        }
        catch (FormatException)
        {
            return null;
        }
        // The minimum is 29 bytes: the extra one is the type byte, which Decode reads without a
        // length check of its own.
        if (input.Length < NonceSize + TagSize + 1)
        {
            return null;
        }
        var plain = new byte[input.Length - NonceSize - TagSize];
        try
        {
            aes.Decrypt(input.AsSpan(0, NonceSize), input.AsSpan(NonceSize, plain.Length), input.AsSpan(NonceSize + plain.Length), plain, AssociatedData(key));
        }
        catch (AuthenticationTagMismatchException)
        {
            return null;
        }
        return Decode(plain);
    }

    public void Dispose() => aes.Dispose();

    private static byte[] AssociatedData(string key) => Encoding.UTF8.GetBytes("quillo-preference:" + key);

    private static byte[] Encode(PreferenceValue value)
    {
        switch (value.Kind)
        {
            case PreferenceKind.String:
                var text = Encoding.UTF8.GetBytes(value.Text);
                var bytes = new byte[1 + text.Length];
                bytes[0] = (byte)PreferenceKind.String;
                text.CopyTo(bytes, 1);
                return bytes;
            case PreferenceKind.Int:
                var integer = new byte[5];
                integer[0] = (byte)PreferenceKind.Int;
                BinaryPrimitives.WriteInt32LittleEndian(integer.AsSpan(1), value.Int);
                return integer;
            // Kinds other than String and Int land here and are written as a float, so a new kind
            // needs its own case.
            default:
                var number = new byte[5];
                number[0] = (byte)PreferenceKind.Float;
                BinaryPrimitives.WriteSingleLittleEndian(number.AsSpan(1), value.Float);
                return number;
        }
    }

    private static PreferenceValue? Decode(byte[] plain)
    {
        // A number must have exactly 4 bytes after the type byte; another length or an unknown
        // kind gives null.
        var body = plain.AsSpan(1);
        return (PreferenceKind)plain[0] switch
        {
            PreferenceKind.String => PreferenceValue.Of(Encoding.UTF8.GetString(body)),
            PreferenceKind.Int when body.Length == 4 => PreferenceValue.Of(BinaryPrimitives.ReadInt32LittleEndian(body)),
            PreferenceKind.Float when body.Length == 4 => PreferenceValue.Of(BinaryPrimitives.ReadSingleLittleEndian(body)),
            _ => null,
        };
    }
}
