/*
 * Turns objects into BinaryFormatter bytes and back in memory, with LegacyNameBinder standing in
 * for class names unless Serialize is given another binder.
 */
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;

namespace Zentorique.Tests.Store;

/// <summary>BinaryFormatter, used only to show our files match what it reads and writes.</summary>
public static class LegacySerializer
{
#pragma warning disable SYSLIB0011 // the obsolete serializer is the point of these tests
    public static byte[] Serialize(object graph, SerializationBinder? binder = null)
    {
        Enable();
        var formatter = new BinaryFormatter { Binder = binder ?? new LegacyNameBinder() };
        using var stream = new MemoryStream();
        formatter.Serialize(stream, graph);
        return stream.ToArray();
    }

    public static object Deserialize(byte[] bytes)
    {
        Enable();
        var formatter = new BinaryFormatter { Binder = new LegacyNameBinder() };
        using var stream = new MemoryStream(bytes);
        return formatter.Deserialize(stream);
    }
#pragma warning restore SYSLIB0011

    /// <summary>
    /// BinaryFormatter looks at this process-wide switch and throws NotSupportedException where it
    /// is off, so both entry points set it before they create a formatter. Setting it again changes
    /// nothing.
    /// </summary>
    private static void Enable() =>
        AppContext.SetSwitch("System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization", true);
}
