/*
 * Serves embedded resources as text by exact name, throwing when a name is missing.
 */
namespace Corvane.Server;

/// <summary>The data files compiled into the server: "schema/", "texts/" and "world/".</summary>
static class Embedded
{
    public static string Read(string name)
    {
        using var reader = new StreamReader(
            typeof(Embedded).Assembly.GetManifestResourceStream(name) ?? throw new FileNotFoundException(null, name));
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Names come in ordinal order, which the schema scripts run in, upgrades aside; each text is
    /// read only as the sequence is enumerated.
    /// </summary>
    public static IEnumerable<(string Name, string Text)> ReadFolder(string folder) =>
        typeof(Embedded).Assembly.GetManifestResourceNames()
            .Where(name => name.StartsWith(folder + "/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(name => (name, Read(name)));
}
