using System.Formats.Nrbf;

namespace Acequia.Game;

/// <summary>
/// Reads the members of one [MS-NRBF] record as plain data of bounded size. No type that it names is ever created.
/// </summary>
internal sealed class RecordReader
{
    // All far above the fullest board. A list's bound is on its capacity, which a few bytes can claim to be enormous.
    private const int LargestStream = 1 << 20;
    private const int LongestList = 4096;
    private const int LongestText = 1024;

    private readonly ClassRecord root;

    private RecordReader(ClassRecord root) => this.root = root;

    /// <exception cref="InvalidDataException">The bytes are not a sound record of that class.</exception>
    public static T Read<T>(byte[] bytes, string className, Func<RecordReader, T> read)
    {
        Require(bytes.Length <= LargestStream, "it is too large");
        try
        {
            var root = NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes, writable: false));
            Require(root.TypeName.Name == className, $"it is not a {className} record");
            return read(new RecordReader(root));
        }
        catch (Exception error) when (error is not (InvalidDataException or OutOfMemoryException))
        {
            // The decoder reports damage through many kinds of exception, some only when a member is asked for.
            throw new InvalidDataException(error is EndOfStreamException ? "it is cut short" : "it is damaged", error);
        }
    }

    public static void Require(bool sound, string otherwise)
    {
        if (!sound)
            throw new InvalidDataException(otherwise);
    }

    public int Number(string member) => root.GetInt32(member);

    public ReadOnlySpan<T> Items<T>(string member)
    {
        var list = root.GetClassRecord(member);
        if (list?.GetArrayRecord("_items") is not SZArrayRecord<T> array)
            throw new InvalidDataException($"'{member}' is not a list");
        int count = list.GetInt32("_size");
        Require(array.Length <= LongestList && count >= 0 && count <= array.Length, $"'{member}' has an impossible length");
        return array.GetArray().AsSpan(0, count)!;
    }

    /// <summary>A list of texts, in which a null reads as empty.</summary>
    public string[] Texts(string member)
    {
        string[] texts = [.. Items<string?>(member).ToArray().Select(text => text ?? "")];
        Require(texts.All(text => text.Length <= LongestText), $"'{member}' holds an overlong text");
        return texts;
    }
}
