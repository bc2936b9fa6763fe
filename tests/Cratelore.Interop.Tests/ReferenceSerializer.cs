using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters;
using System.Runtime.Serialization.Formatters.Binary;
using Cratelore.Global.SavingSystem;

namespace Cratelore.Interop.Tests;

/// <summary>The .NET binary serializer, the reference implementation of the save file's format.</summary>
internal static class ReferenceSerializer
{
    public static byte[] Serialize(PlayerData data, SerializationBinder? binder = null, FormatterTypeStyle typeFormat = FormatterTypeStyle.TypesAlways)
    {
        using var stream = new MemoryStream();
        new BinaryFormatter { Binder = binder, TypeFormat = typeFormat }.Serialize(stream, data);
        return stream.ToArray();
    }

    public static PlayerData Deserialize(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);
        return (PlayerData)new BinaryFormatter().Deserialize(stream);
    }

    /// <summary>Writes every type of the game under another library name, as a renamed game would.</summary>
    public sealed class RenamingBinder(string libraryName) : SerializationBinder
    {
        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            assemblyName = serializedType.Assembly.GetName().Name == "Cratelore" ? libraryName : null;
            typeName = null;
        }

        public override Type? BindToType(string assemblyName, string typeName) => null;
    }
}
