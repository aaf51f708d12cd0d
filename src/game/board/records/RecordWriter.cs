/*
 * Turns named ints and lists into the bytes that LevelRecords saves and RecordReader reads back.
 * The stream opens with its header and library, then the root class: member names, then their
 * types, then their values. An int's value stands inline, while a list leaves only a reference
 * there and is written after the root, followed by its backing array. One id counter runs through
 * the stream, so the order of the writes decides the ids.
 */
using System.Formats.Nrbf;

namespace Acequia.Game;

/// <summary>Writes one record as an [MS-NRBF] stream: a class whose members are 32-bit integers and generic lists.</summary>
internal sealed class RecordWriter
{
    private const string Library = "Acequia.Game";
    private const string SystemLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    private const int RootId = 1, LibraryId = 2;

    // The format's numbers for the kinds of member, and for the two primitive types in use.
    private const byte Primitive = 0, SystemClass = 3, StringArray = 6, PrimitiveArray = 7;
    private const byte Int32 = 8, Single = 11;

    private readonly BinaryWriter output;
    /// <summary>
    /// Ids 1 and 2 belong to the root and the library, so the first list gets 3.
    /// </summary>
    private int lastId = LibraryId;

    private RecordWriter(BinaryWriter output) => this.output = output;

    /// <param name="members">In order; each an int, or a list of strings, floats or ints.</param>
    public static byte[] Write(string className, params (string Name, object Value)[] members)
    {
        using var stream = new MemoryStream();
        using (var output = new BinaryWriter(stream))
            new RecordWriter(output).WriteStream(className, members);
        // The inner using has flushed the writer by now, and a closed MemoryStream still gives up
        // its bytes.
        return stream.ToArray();
    }

    private static string ListType(object list) =>
        $"System.Collections.Generic.List`1[[{list.GetType().GenericTypeArguments[0].FullName}, {SystemLibrary}]]";

    private void WriteStream(string className, (string Name, object Value)[] members)
    {
        // No remoting headers, and version 1.0 of the format.
        Begin(SerializationRecordType.SerializedStreamHeader, RootId, -1, 1, 0);
        Begin(SerializationRecordType.BinaryLibrary, LibraryId);
        output.Write(Library);

        Begin(SerializationRecordType.ClassWithMembersAndTypes, RootId);
        WriteNames(className, [.. members.Select(member => member.Name)]);
        // Raw bytes with no length before them: the member count written with the names covers
        // them.
        output.Write([.. members.Select(member => member.Value is int ? Primitive : SystemClass)]);
        foreach (var (_, value) in members)
        {
            if (value is int)
                output.Write(Int32);
            else
                output.Write(ListType(value));
        }

        output.Write(LibraryId);
        var lists = new List<(int Id, System.Collections.IList Items)>();
        foreach (var (_, value) in members)
        {
            if (value is int number)
                output.Write(number);
            else
                lists.Add((Refer(), (System.Collections.IList)value));
        }

        foreach (var (id, items) in lists)
            WriteList(id, items);
        Begin(SerializationRecordType.MessageEnd);
    }

    private void WriteList(int id, System.Collections.IList list)
    {
        byte itemType = list is List<float> ? Single : Int32;
        Begin(SerializationRecordType.SystemClassWithMembersAndTypes, id);
        WriteNames(ListType(list), ["_items", "_size", "_version"]);
        // One kind per member, then details for the primitive kinds only: a float list gives 7, 0,
        // 0, 11, 8, 8, a string list 6, 0, 0, 8, 8.
        output.Write(list is List<string>
            ? [StringArray, Primitive, Primitive, Int32, Int32]
            : [PrimitiveArray, Primitive, Primitive, itemType, Int32, Int32]);
        int arrayId = Refer();
        // The first count is _size, equal to the array's length as RecordReader requires; the
        // second fills _version.
        output.Write(list.Count);
        output.Write(list.Count);

        if (list is List<string> texts)
        {
            Begin(SerializationRecordType.ArraySingleString, arrayId, list.Count);
            foreach (string text in texts)
            {
                // Each text takes an id of its own, even when it repeats an earlier one.
                Begin(SerializationRecordType.BinaryObjectString, ++lastId);
                output.Write(text);
            }

            return;
        }

        Begin(SerializationRecordType.ArraySinglePrimitive, arrayId, list.Count);
        output.Write(itemType);
        // A float goes out as its own 32 bits, so one int write serves both item types.
        foreach (object item in list)
            output.Write(item is float real ? BitConverter.SingleToInt32Bits(real) : (int)item);
    }

    private void WriteNames(string className, string[] members)
    {
        output.Write(className);
        output.Write(members.Length);
        foreach (string member in members)
            output.Write(member);
    }

    /// <summary>Writes a reference to an object that will follow, and returns that object's id.</summary>
    private int Refer()
    {
        Begin(SerializationRecordType.MemberReference, ++lastId);
        return lastId;
    }

    private void Begin(SerializationRecordType type, params ReadOnlySpan<int> fields)
    {
        output.Write((byte)type);
        foreach (int field in fields)
            output.Write(field);
    }
}
