namespace Veskaro.Platform.Serialization;

/// <summary>The primitive types our NRBF streams carry, with their codes in the format.</summary>
public enum NrbfPrimitive : byte
{
    Boolean = 1,
    Int32 = 8,
    Single = 11,
}

/// <summary>How a member's type is recorded: a primitive, a single-dimension primitive array, or a class named in the stream.</summary>
public enum NrbfMemberKind : byte
{
    Primitive = 0,
    Class = 4,
    PrimitiveArray = 7,
}

/// <summary>One member of a class record: its name and how its type is written.</summary>
public readonly record struct NrbfMember(string Name, NrbfMemberKind Kind, NrbfPrimitive Primitive, string? ClassName)
{
    public static NrbfMember Int32(string name) => new(name, NrbfMemberKind.Primitive, NrbfPrimitive.Int32, null);

    public static NrbfMember Single(string name) => new(name, NrbfMemberKind.Primitive, NrbfPrimitive.Single, null);

    public static NrbfMember Boolean(string name) => new(name, NrbfMemberKind.Primitive, NrbfPrimitive.Boolean, null);

    public static NrbfMember PrimitiveArray(string name, NrbfPrimitive element) => new(name, NrbfMemberKind.PrimitiveArray, element, null);

    /// <summary>A member whose type is a class of the stream's library, such as "CarData" or "CarData[]".</summary>
    public static NrbfMember Class(string name, string className) => new(name, NrbfMemberKind.Class, default, className);
}
