using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Writes a whole record to a file and reads it back as a unit (JSON, public fields included).
/// Each request calls its completion handler before it returns, with the result and a message, except
/// <see cref="WriteInBackground"/>, which leaves the disk to the background writer and calls it later.
/// </summary>
/// <remarks>
/// With encryption on, the bytes are sealed with AES-GCM under the key from the installation's settings;
/// without a configured key such a request fails rather than storing the record in the clear.
/// A file that cannot be decoded is renamed aside with a ".corrupt" suffix and reported as an error.
/// </remarks>
public sealed class SaveService
{
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };
    private static readonly byte[] Magic = "SAV1"u8.ToArray();

    private readonly Log log;
    private readonly byte[]? key;
    private readonly BackgroundFileWriter writer;

    /// <summary>
    /// A service that logs to <paramref name="log"/>; <paramref name="encryptionKey"/> is any secret text, or null.
    /// Background writes go through <paramref name="writer"/> (the runtime's), or a writer of its own.
    /// </summary>
    public SaveService(Log log, string? encryptionKey, BackgroundFileWriter? writer = null)
    {
        this.log = log;
        this.writer = writer ?? new BackgroundFileWriter();
        if (!string.IsNullOrEmpty(encryptionKey)) key = SHA256.HashData(Encoding.UTF8.GetBytes(encryptionKey));
    }

    /// <summary>A record as this service stores it without encryption, for a caller that hands the bytes to the background writer itself.</summary>
    public static byte[] Encode<T>(T record) => JsonSerializer.SerializeToUtf8Bytes(record, Json);

    /// <summary>Writes <paramref name="record"/> to <paramref name="path"/>, then calls <paramref name="onDone"/>(result, message).</summary>
    public void Write<T>(string path, T record, bool encrypt, Action<SaveResult, string> onDone)
    {
        SaveResult result;
        string message;
        try
        {
            if (!TryEncode(record, encrypt, onDone, out var bytes)) return;
            // A background write of the same file still waiting would otherwise land after this one.
            writer.WaitFor(path);
            AtomicFile.WriteAllBytes(path, bytes);
            result = SaveResult.Success;
            message = "Saved " + path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            result = SaveResult.Error;
            message = $"Could not write {path}: {e.Message}";
        }
        onDone(result, message);
    }

    /// <summary>
    /// Leaves the write to the background writer: writes of one file land in the order asked, and one still waiting is
    /// replaced by a newer one. The record is encoded there too, so hand over one nothing changes afterwards (a copy).
    /// <paramref name="onDone"/>(result, message) runs on this thread once the file is written, at the next frame or
    /// wait; it runs before this returns when encryption is asked for without a key.
    /// </summary>
    public void WriteInBackground<T>(string path, T record, bool encrypt, Action<SaveResult, string> onDone)
    {
        if (encrypt && key is null)
        {
            onDone(SaveResult.Error, "Encryption was asked for but no save key is configured");
            return;
        }
        // The success message is made on the writer's thread with the bytes, so that the frame that hears of the save
        // builds no text; the writer's lock orders it before the handler reads it. A write that a newer one replaced never
        // ran its encoding and makes the message itself.
        string? savedMessage = null;
        writer.Enqueue(path, () =>
        {
            var bytes = Encode(record);
            savedMessage = "Saved " + path;
            return encrypt ? Seal(bytes, key!) : bytes;
        }, failure =>
        {
            if (failure is null) onDone(SaveResult.Success, savedMessage ?? "Saved " + path);
            else onDone(SaveResult.Error, $"Could not write {path}: {failure.Message}");
        });
    }

    private bool TryEncode<T>(T record, bool encrypt, Action<SaveResult, string> onDone, out byte[] bytes)
    {
        bytes = Encode(record);
        if (!encrypt) return true;
        if (key is null)
        {
            onDone(SaveResult.Error, "Encryption was asked for but no save key is configured");
            return false;
        }
        bytes = Seal(bytes, key);
        return true;
    }

    /// <summary>Reads a record from <paramref name="path"/>, then calls <paramref name="onDone"/>(record, result, message); the record is default unless the result is success.</summary>
    public void Read<T>(string path, bool encrypt, Action<T?, SaveResult, string> onDone)
    {
        // The file must hold what was last asked to be written.
        writer.WaitFor(path);
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                onDone(default, SaveResult.EmptyData, "No saved data at " + path);
                return;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            onDone(default, SaveResult.Error, $"Could not read {path}: {e.Message}");
            return;
        }
        if (bytes.Length == 0)
        {
            onDone(default, SaveResult.EmptyData, "Saved data is empty at " + path);
            return;
        }

        T? record;
        string? failure = null;
        try
        {
            if (encrypt)
            {
                if (key is null)
                {
                    onDone(default, SaveResult.Error, "Encryption was asked for but no save key is configured");
                    return;
                }
                bytes = Open(bytes, key);
            }
            record = JsonSerializer.Deserialize<T>(bytes, Json);
            if (record is null) failure = "the file holds no record";
        }
        catch (Exception e) when (e is JsonException or CryptographicException or NotSupportedException)
        {
            record = default;
            failure = e.Message;
        }
        if (failure is not null)
        {
            var aside = AtomicFile.SetAside(path);
            log.Warning(aside is null
                ? $"{path} is unreadable ({failure}) and could not be moved aside; defaults are used."
                : $"{path} is unreadable ({failure}); it was kept as {aside} and defaults are used.");
            onDone(default, SaveResult.Error, $"Could not decode {path}");
            return;
        }
        onDone(record, SaveResult.Success, "Loaded " + path);
    }

    private static byte[] Seal(byte[] plain, byte[] key)
    {
        var nonce = RandomNumberGenerator.GetBytes(12);
        var tag = new byte[16];
        var cipher = new byte[plain.Length];
        using var aes = new AesGcm(key, tag.Length);
        aes.Encrypt(nonce, plain, cipher, tag);
        return [.. Magic, .. nonce, .. tag, .. cipher];
    }

    private static byte[] Open(byte[] sealedBytes, byte[] key)
    {
        if (sealedBytes.Length < Magic.Length + 28 || !sealedBytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
        {
            throw new CryptographicException("not an encrypted save record");
        }
        var body = sealedBytes.AsSpan(Magic.Length);
        var nonce = body[..12];
        var tag = body.Slice(12, 16);
        var cipher = body[28..];
        var plain = new byte[cipher.Length];
        using var aes = new AesGcm(key, tag.Length);
        aes.Decrypt(nonce, cipher, tag, plain);
        return plain;
    }
}
