using System.Globalization;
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

    /// <summary>Writes the master sets of a document, child by child, to the sound library's debug log.</summary>
    public static void DebugParse(XmlDocument xmlDoc) => DebugParse(xmlDoc, line => AudioDebugLog.Log(line));

    /// <summary>Writes the master sets of a document, child by child, one line at a time to <paramref name="write"/>.</summary>
    public static void DebugParse(XmlDocument xmlDoc, Action<string> write)
    {
        XmlNodeList sets = xmlDoc.GetElementsByTagName("MasterSet");
        write("count:" + sets.Count.ToString(CultureInfo.InvariantCulture));
        foreach (XmlNode set in sets)
        {
            foreach (XmlNode dataNode in set.ChildNodes)
            {
                write("dataNode: " + dataNode.Name);
                if (dataNode.FirstChild is { } content)
                {
                    write(kFirstChildLine);
                    WriteNode(content, write);
                    write("Value; " + content.Value);
                }
            }
        }
    }

    /// <summary>Writes the tree under the document element, two levels deep, to the sound library's debug log.</summary>
    public static void OutputXml(XmlDocument xmlDoc) => OutputXml(xmlDoc, line => AudioDebugLog.Log(line));

    /// <summary>
    /// Writes the tree under the document element one line at a time to <paramref name="write"/>: each node after a
    /// line of one digit repeated, the digit telling its depth (3 for an attribute, 4 for a first child's value).
    /// </summary>
    public static void OutputXml(XmlDocument xmlDoc, Action<string> write)
    {
        if (xmlDoc.DocumentElement is not { } root)
        {
            return;
        }

        WriteNode(root, write);
        foreach (XmlNode set in root.ChildNodes)
        {
            write("111111111111111111111111111111");
            WriteNode(set, write);
            foreach (XmlNode child in set.ChildNodes)
            {
                write("22222222222222222222222222222222");
                WriteNode(child, write);
                foreach (XmlAttribute attribute in child.Attributes?.Cast<XmlAttribute>() ?? [])
                {
                    write("3333333333333333333333333333333");
                    WriteNode(attribute, write);
                }

                if (child.FirstChild is { } content)
                {
                    write(kFirstChildLine);
                    WriteNode(content, write);
                    write("Value; " + content.Value);
                }
            }
        }
    }

    private const string kFirstChildLine = "4444444444444444444444444444444";

    private static void WriteNode(XmlNode node, Action<string> write)
    {
        write("NodeType; " + node.NodeType);
        write("LocalName; " + node.LocalName);
        write("Name; " + node.Name);
    }

    /// <summary>A fault in the schema itself does not stop the load.</summary>
    private static void ValidationCallback(object? sender, ValidationEventArgs args) =>
        AudioDebugLog.LogWarning(args.Message);
}
