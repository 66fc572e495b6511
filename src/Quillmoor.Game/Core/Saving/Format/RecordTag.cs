namespace Quillmoor.Core;

/// <summary>The byte that opens each record of an [MS-NRBF] stream.</summary>
internal enum RecordTag : byte
{
    Header = 0,
    ClassWithId = 1,
    SystemClassWithMembersAndTypes = 4,
    ClassWithMembersAndTypes = 5,
    String = 6,
    Array = 7,
    Reference = 9,
    Null = 10,
    MessageEnd = 11,
    Library = 12,
    PrimitiveArray = 15,
}

/// <summary>How a class record or an array declares the type of what it holds.</summary>
internal enum TypeTag : byte
{
    Primitive = 0,
    String = 1,
    SystemClass = 3,
    Class = 4,
    PrimitiveArray = 7,
}
