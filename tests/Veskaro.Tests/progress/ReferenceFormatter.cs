using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using Veskaro.Game.progress;

namespace Veskaro.Tests.progress;

/// <summary>
/// The reference object formatter as an oracle for the save file. It writes class names from the
/// CLR types (array member types included, which no binder reaches), so it is given mirror classes
/// built at run time: same names, fields and order as the game's, in the global namespace of an
/// assembly named like the library our writer records. Records are copied field by field between
/// the game's classes and the mirrors.
/// </summary>
public static class ReferenceFormatter
{
    private static readonly Dictionary<Type, Type> ToMirror = new();
    private static readonly Dictionary<Type, Type> FromMirror = new();

    static ReferenceFormatter()
    {
        var name = new AssemblyName(LibraryName);
        var assembly = AssemblyBuilder.DefineDynamicAssembly(name, AssemblyBuilderAccess.Run);
        var module = assembly.DefineDynamicModule(name.Name!);
        foreach (var type in new[] { typeof(CarData), typeof(BulletData), typeof(AchievementData), typeof(GameData) })
        {
#pragma warning disable SYSLIB0050 // the oracle only handles types marked serializable
            var builder = module.DefineType(type.Name, TypeAttributes.Public | TypeAttributes.Class | TypeAttributes.Serializable);
#pragma warning restore SYSLIB0050
            foreach (var field in GameDataSamples.Fields(type))
                builder.DefineField(field.Name, MirrorOf(field.FieldType), FieldAttributes.Public);
            builder.DefineDefaultConstructor(MethodAttributes.Public);
            var mirror = builder.CreateType();
            ToMirror[type] = mirror;
            FromMirror[mirror] = type;
        }
    }

    /// <summary>The library name the mirrors carry: the one our writer records.</summary>
    public const string LibraryName = GameDataLayout.LibraryName;

    public static byte[] Serialize(GameData data)
    {
        using var stream = new MemoryStream();
        new BinaryFormatter().Serialize(stream, Copy(data, ToMirror, new(ReferenceEqualityComparer.Instance))!);
        return stream.ToArray();
    }

    public static GameData Deserialize(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);
        var mirror = new BinaryFormatter { Binder = new MirrorBinder() }.Deserialize(stream);
        return (GameData)Copy(mirror, FromMirror, new(ReferenceEqualityComparer.Instance))!;
    }

    private static Type MirrorOf(Type type) =>
        type.IsArray && ToMirror.TryGetValue(type.GetElementType()!, out var element) ? element.MakeArrayType() : type;

    /// <summary>A deep copy into the other classes; an object met twice is copied once, so shared references stay shared.</summary>
    private static object? Copy(object? value, Dictionary<Type, Type> map, Dictionary<object, object> copies)
    {
        if (value is null) return null;
        if (copies.TryGetValue(value, out var done)) return done;
        switch (value)
        {
            case int[] ints:
                return copies[value] = ints.ToArray();
            case Array array:
                var copy = Array.CreateInstance(map[array.GetType().GetElementType()!], array.Length);
                copies[value] = copy;
                for (int i = 0; i < array.Length; i++) copy.SetValue(Copy(array.GetValue(i), map, copies), i);
                return copy;
        }
        var type = value.GetType();
        if (!map.TryGetValue(type, out var target)) return value;
        var result = RuntimeHelpers.GetUninitializedObject(target);
        copies[value] = result;
        foreach (var field in GameDataSamples.Fields(type))
            target.GetField(field.Name)!.SetValue(result, Copy(field.GetValue(value), map, copies));
        return result;
    }

    /// <summary>Resolves the stream's class names to the mirrors instead of looking for an assembly on disk.</summary>
    private sealed class MirrorBinder : SerializationBinder
    {
        public override Type? BindToType(string assemblyName, string typeName)
        {
            if (assemblyName != LibraryName) return null;
            bool isArray = typeName.EndsWith("[]", StringComparison.Ordinal);
            var mirror = ToMirror.Values.Single(t => t.Name == (isArray ? typeName[..^2] : typeName));
            return isArray ? mirror.MakeArrayType() : mirror;
        }
    }
}
