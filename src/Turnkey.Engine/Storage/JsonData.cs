using System.Text.Json;

namespace Turnkey.Engine.Storage;

/// <summary>
/// Turns plain records (public fields, written in declaration order) into indented JSON and back. Reading is
/// strict: a nesting deeper than <see cref="MaximumDepth"/>, a null where the record allows none, or a file that
/// is only the word null is refused with an error, never given back as a half-built record.
/// </summary>
public static class JsonData
{
    /// <summary>Deeper than any record of the game nests; a deeper file is damaged, not data.</summary>
    public const int MaximumDepth = 32;

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        MaxDepth = MaximumDepth,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public static byte[] Serialize<T>(T value) => JsonSerializer.SerializeToUtf8Bytes(value, Options);

    /// <summary>
    /// Reads a record; throws <see cref="InvalidDataException"/> for anything that is not one. A byte-order mark, as
    /// some text editors put before what they save, is passed over.
    /// </summary>
    public static T Deserialize<T>(ReadOnlySpan<byte> utf8)
        where T : class
    {
        if (utf8.StartsWith(ByteOrderMark))
        {
            utf8 = utf8[ByteOrderMark.Length..];
        }

        try
        {
            return JsonSerializer.Deserialize<T>(utf8, Options) ?? throw new InvalidDataException("the file holds null");
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"not valid JSON: {exception.Message}", exception);
        }
    }
}
