using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Solvaren.Game.Net;

/// <summary>The two tokens that identify this installation to the server.</summary>
public sealed class SaveData
{
    private const string kClassName = "SaveData";
    private const string kLibraryName = "Solvaren.Game";
    private const string kAccountMember = "_accountToken";
    private const string kDeviceMember = "_deviceToken";

    private string m_accountToken = "";
    private string m_deviceToken = "";

    public bool isDirty { get; set; }

    public string accountToken
    {
        get => m_accountToken;
        set => Set(ref m_accountToken, value);
    }

    public string deviceToken
    {
        get => m_deviceToken;
        set => Set(ref m_deviceToken, value);
    }

    public SaveData Copy() => (SaveData)MemberwiseClone();

    /// <summary>Reads an [MS-NRBF] stream without creating any type that it names.</summary>
    internal static SaveData Deserialize(byte[] bytes)
    {
        if (NrbfDecoder.Decode(new MemoryStream(bytes)) is not ClassRecord { TypeName.FullName: kClassName } record)
        {
            throw new SerializationException("The stream holds no save record.");
        }

        string Read(string member) => record.HasMember(member) ? record.GetRawValue(member) as string ?? "" : "";
        return new SaveData { m_accountToken = Read(kAccountMember), m_deviceToken = Read(kDeviceMember) };
    }

    /// <summary>Writes the record as an [MS-NRBF] stream of one class with two string members.</summary>
    internal byte[] Serialize()
    {
        const int rootId = 1;
        const int libraryId = 2;
        const byte stringMember = 1;

        var stream = new MemoryStream();
        var writer = new BinaryWriter(stream);
        void Begin(SerializationRecordType record, int id)
        {
            writer.Write((byte)record);
            writer.Write(id);
        }

        Begin(SerializationRecordType.SerializedStreamHeader, rootId);
        writer.Write(-1); // no header array
        writer.Write(1); // format version 1.0
        writer.Write(0);
        Begin(SerializationRecordType.BinaryLibrary, libraryId);
        writer.Write(kLibraryName);
        Begin(SerializationRecordType.ClassWithMembersAndTypes, rootId);
        writer.Write(kClassName);
        writer.Write(2);
        writer.Write(kAccountMember);
        writer.Write(kDeviceMember);
        writer.Write([stringMember, stringMember]);
        writer.Write(libraryId);
        Begin(SerializationRecordType.BinaryObjectString, libraryId + 1);
        writer.Write(m_accountToken);
        Begin(SerializationRecordType.BinaryObjectString, libraryId + 2);
        writer.Write(m_deviceToken);
        writer.Write((byte)SerializationRecordType.MessageEnd);
        return stream.ToArray();
    }

    private void Set(ref string token, string value)
    {
        isDirty |= token != value;
        token = value;
    }
}
