using System.Buffers.Binary;
using System.Reflection;
using System.Text;

namespace Corvane.Art;

/// <summary>
/// The outlines of the icon package, read from its code rather than by running it. The package keeps each outline as a
/// string constant of one method, a switch of some seven thousand cases: compiling that method would make all of its
/// strings at once and keep them for good, tens of megabytes. Nor is a constant read from the loaded assembly, whose
/// pages around it would come in too, and a world's few hundred icons lie all over its five megabytes of strings: each is
/// read from the assembly's file instead.
/// </summary>
sealed class IconOutlines(Module module, int[] tokens, string? file, long strings)
{
    const byte LoadArgument1 = 0x03, Switch = 0x45, LoadString = 0x72, StringToken = 0x70;

    /// <summary>
    /// The strings that the cases of <paramref name="method"/>'s leading switch on its first argument load first; null
    /// for a method that does not start with such a switch.
    /// </summary>
    public static IconOutlines? Of(MethodInfo method)
    {
        var code = method.GetMethodBody()?.GetILAsByteArray();
        if (code is not [LoadArgument1, Switch, ..] || code.Length < 6)
            return null;

        var cases = BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan(2));
        long next = 6 + 4L * cases;
        if (cases <= 0 || next > code.Length)
            return null;

        var tokens = new int[cases];
        for (var i = 0; i < cases; i++)
        {
            var target = next + BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan(6 + 4 * i));
            if (target < next || target + 5 > code.Length || code[target] != LoadString || code[target + 4] != StringToken)
                return null;
            tokens[i] = BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan((int)target + 1));
        }

        var file = method.Module.Assembly.Location;
        long strings = file == "" ? -1 : UserStringsOffset(file);
        return new(method.Module, tokens, strings < 0 ? null : file, strings);
    }

    /// <summary>Whether the strings are read from the assembly's file rather than from its image in memory.</summary>
    public bool ReadsFile => file is not null;

    /// <summary>The string of the case for <paramref name="icon"/>; null for a value that has none.</summary>
    public string? this[MaterialIconKind icon] =>
        (uint)icon >= (uint)tokens.Length ? null
        : file is not null && ReadString(file, strings + (tokens[(int)icon] & 0xFFFFFF)) is { } read ? read
        : module.ResolveString(tokens[(int)icon]);

    /// <summary>Where in the file the assembly's heap of string constants starts; -1 when the file is not as expected.</summary>
    static long UserStringsOffset(string file)
    {
        try
        {
            using var handle = File.OpenHandle(file);
            var headers = new byte[4096];
            int length = RandomAccess.Read(handle, headers, 0);
            var pe = Int(headers, 0x3C);
            if (pe < 0 || pe + 24 > length || Int(headers, pe) != 0x4550)
                return -1;

            int sections = Short(headers, pe + 6), optional = pe + 24, table = optional + Short(headers, pe + 20);
            var directories = Short(headers, optional) == 0x20B ? optional + 112 : optional + 96;
            var cli = directories + 15 * 8 <= length ? FileOffset(headers, length, table, sections, Int(headers, directories + 14 * 8)) : -1;
            var cliHeader = new byte[16];
            if (cli < 0 || RandomAccess.Read(handle, cliHeader, cli) < cliHeader.Length)
                return -1;

            var root = FileOffset(headers, length, table, sections, Int(cliHeader, 8));
            var metadata = new byte[512];
            var read = root < 0 ? 0 : RandomAccess.Read(handle, metadata, root);
            var at = read < 20 || Int(metadata, 0) != 0x424A5342 ? read : 16 + Int(metadata, 12);
            if (at < 16 || at + 4 > read)
                return -1;

            var streams = Short(metadata, at + 2);
            at += 4;
            for (var i = 0; i < streams && at + 12 <= read; i++)
            {
                var end = Array.IndexOf(metadata, (byte)0, at + 8);
                if (end < 0)
                    return -1;
                if (Encoding.ASCII.GetString(metadata, at + 8, end - at - 8) == "#US")
                    return root + Int(metadata, at);
                at = (end + 4) & ~3;
            }
            return -1;
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            return -1;
        }
    }

    /// <summary>The file offset of a relative virtual address, from the table of sections; -1 when no section holds it.</summary>
    static long FileOffset(byte[] headers, int length, int table, int sections, int address)
    {
        for (var i = 0; i < sections && table + 40 * (i + 1) <= length; i++)
        {
            var section = table + 40 * i;
            int start = Int(headers, section + 12), size = Math.Max(Int(headers, section + 8), Int(headers, section + 16));
            if (address >= start && address < start + size)
                return (long)address - start + Int(headers, section + 20);
        }
        return -1;
    }

    /// <summary>A constant of the heap: its length in bytes, packed, then its UTF-16 and one more byte.</summary>
    static string? ReadString(string file, long offset)
    {
        try
        {
            using var handle = File.OpenHandle(file);
            var head = new byte[4];
            if (RandomAccess.Read(handle, head, offset) < 1)
                return null;
            var (length, skip) = (head[0] & 0x80) == 0 ? (head[0], 1)
                : (head[0] & 0xC0) == 0x80 ? (((head[0] & 0x3F) << 8) | head[1], 2)
                : (((head[0] & 0x1F) << 24) | (head[1] << 16) | (head[2] << 8) | head[3], 4);
            var text = new byte[length / 2 * 2];
            return RandomAccess.Read(handle, text, offset + skip) == text.Length ? Encoding.Unicode.GetString(text) : null;
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static int Int(byte[] bytes, int at) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at));

    static int Short(byte[] bytes, int at) => BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(at));
}
