namespace Solvaren.Game.Sound;

/// <summary>A folder and the names of the files in it.</summary>
public class AudioClipList
{
    [Stored] internal string dir = "";
    [Stored] internal string[] list = [];

    public string dirName => dir;

    public string[] fileList => list;
}

/// <summary>The names of the label settings under "Sound/Setting/".</summary>
public sealed class LabelSettingList : AudioClipList;
