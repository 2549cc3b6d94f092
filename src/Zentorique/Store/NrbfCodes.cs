namespace Zentorique.Store;

/// <summary>The record type, binary type and primitive type codes of MS-NRBF that the save file uses.</summary>
internal static class NrbfCodes
{
    public const byte SerializedStreamHeader = 0;
    public const byte ClassWithMembersAndTypes = 5;
    public const byte MemberReference = 9;
    public const byte ObjectNull = 10;
    public const byte MessageEnd = 11;
    public const byte BinaryLibrary = 12;
    public const byte ArraySinglePrimitive = 15;

    public const byte BinaryTypePrimitive = 0;
    public const byte BinaryTypePrimitiveArray = 7;

    public const byte PrimitiveInt32 = 8;
}
