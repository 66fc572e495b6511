namespace Quillmoor.Core;

/// <summary>One stream being written. It numbers the objects and writes each shared one once; the shapes do the rest.</summary>
internal sealed class SaveWriter() : ByteWriter(InitialCapacity)
{
    public const int LibraryId = 2;
    private const int RootId = 1;
    private const int InitialCapacity = 64 * 1024;

    private readonly Dictionary<object, int> objectIds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<RecordShape, int> describedBy = [];
    private readonly Queue<(ObjectShape Shape, object Value, int Id)> referenced = new();
    private int lastId = LibraryId;

    public byte[] WriteGraph(object root)
    {
        if (Shape.Of(root.GetType()) is not ObjectShape shape)
            throw new System.Runtime.Serialization.SerializationException("The root of a save must be a record.");

        Write(RecordTag.Header, RootId);
        Write(-1); // No header array.
        Write(1); // The format's version, 1.0.
        Write(0);
        Write(RecordTag.Library, LibraryId);
        Write(SaveNames.Library);

        objectIds[root] = RootId;
        referenced.Enqueue((shape, root, RootId));
        while (referenced.TryDequeue(out var next))
            next.Shape.WriteObject(this, next.Value, next.Id);

        WriteTag(RecordTag.MessageEnd);
        return ToArray();
    }

    public int NewId() => ++lastId;

    public void WriteTag(RecordTag tag) => Write((byte)tag);

    public void Write(RecordTag tag, int id)
    {
        WriteTag(tag);
        Write(id);
    }

    /// <summary>Points at an object, which follows later in the stream unless it is there already.</summary>
    public void WriteReference(ObjectShape shape, object value)
    {
        if (!objectIds.TryGetValue(value, out int id))
        {
            objectIds[value] = id = NewId();
            referenced.Enqueue((shape, value, id));
        }
        Write(RecordTag.Reference, id);
    }

    /// <summary>Opens a class record. The first of each shape describes its members; the others point at that one.</summary>
    public void BeginRecord(RecordShape shape, int id)
    {
        if (describedBy.TryGetValue(shape, out int first))
        {
            Write(RecordTag.ClassWithId, id);
            Write(first);
            return;
        }
        describedBy[shape] = id;
        Write(shape.IsSystem ? RecordTag.SystemClassWithMembersAndTypes : RecordTag.ClassWithMembersAndTypes, id);
        Write(shape.Description);
    }
}
