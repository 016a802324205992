using System.Xml;
using System.Xml.Schema;

namespace Solvaren.Game.Sound;

/// <summary>Parses a settings document. A broken or invalid one gives what was read before the fault.</summary>
public static class AudioXmlLoad
{
    public static XmlDocument Load(Stream xml) => Load(null, xml);

    public static XmlDocument Load(Stream? xsd, Stream xml)
    {
        var document = new XmlDocument();
        var settings = new XmlReaderSettings();
        try
        {
            if (xsd != null)
            {
                using var schemaReader = XmlReader.Create(xsd);
                if (XmlSchema.Read(schemaReader, ValidationCallback) is { } schema)
                {
                    settings.Schemas.Add(schema);
                }

                settings.ValidationType = ValidationType.Schema;
                settings.ValidationFlags |= XmlSchemaValidationFlags.ReportValidationWarnings;
            }

            using var reader = XmlReader.Create(xml, settings);
            document.Load(reader);
        }
        catch (Exception exception) when (exception is XmlException or XmlSchemaException or IOException)
        {
            AudioDebugLog.LogWarning(exception.Message);
        }

        return document;
    }

    /// <summary>A fault in the schema itself does not stop the load.</summary>
    private static void ValidationCallback(object? sender, ValidationEventArgs args) =>
        AudioDebugLog.LogWarning(args.Message);
}
