using System.Text.RegularExpressions;
using Solvaren.Engine.Tweening;
using Solvaren.Game.Master;
using Parts = Solvaren.Game.Idol.ActorFacialController.Parts;

namespace Solvaren.Game.Idol;

/// <summary>
/// Moves an idol's mouth while she speaks: after the kana of a text, or after a voice's lip-sync sheet.
/// </summary>
public sealed partial class ActorLipSync : Component
{
    public const string kDefaultAssetPath = "Sound/LipSyncSheet/";

    /// <summary>The facial row of the closed mouth; those of the five vowels follow it.</summary>
    public const int kMouthRowBase = 100;

    private const float kTextMouthInterval = 0.15f;
    private const int kTextMojiInterval = 2;
    private const float kClearDuration = 0.2f;

    /// <summary>The mouth is this many rows ahead of the voice, as a real one is.</summary>
    private const int kLeadRows = 2;

    // By mouth shape: closed, i, u, e, o. Every other character, kanji and Latin letters too, is spoken as "a";
    // a repeated "a" moves on to the next shape, so that the mouth keeps moving over any text.
    private static readonly (TypeVoice Shape, string Characters)[] s_kana =
    [
        (TypeVoice.None, "・、。…！？"),
        (TypeVoice.VowelI, "ぃいきしちにひみりィイキシチニヒミリ"),
        (TypeVoice.VowelU, "ぅうくすっつぬふむゆるをゥウクスッツヌフムユルヲ"),
        (TypeVoice.VowelE, "ぇえけせてねへめれェエケセテネヘメレ"),
        (TypeVoice.VowelO, "ぉおこそとのほもよろんォオコソトノホモヨロン"),
    ];

    private ActorFacialController? m_facialCtrl;
    private VowelSet m_vowels = new(null);
    private Routine? m_yLipSyncText;
    private Tween? m_tween;
    private int[][] m_listLipSyncData = [];

    /// <summary>The mouth sheets of the voices that the idol has spoken, by voice label; null for one without a sheet.</summary>
    private readonly Dictionary<string, int[][]?> m_sheets = [];

    // When the first row of the sheet is due; null while no voice is followed.
    private float? m_startLipSync;

    // The facial rows of the mouth last shown, and of the current face's own mouth.
    private int m_facialId;
    private int m_facialMouthId;

    /// <summary>Raised with the idol's id when a run ends by itself.</summary>
    public event Action<int>? onFinish;

    public enum TypeVoice
    {
        None,
        VowelA,
        VowelI,
        VowelU,
        VowelE,
        VowelO,
        End,
    }

    public int actorId { get; set; }

    public bool isRunningLipSync { get; private set; }

    /// <summary>The idol's tuning, which is read when the first raw sheet needs it.</summary>
    public LipSyncSetting lipSyncSetting
    {
        get => field ??= LoadText($"ActorSettings/chr{actorId:D2}") is { } json
            ? JsonMapper.FromJson<LipSyncSetting>(json)
            : new LipSyncSetting();
        set
        {
            field = value;
            m_sheets.Clear();
        }
    }

    /// <summary>The shape of the first row of kana that holds the character; an open mouth for any other.</summary>
    public static TypeVoice GetMouthPattern(char character)
    {
        // Asked for each character that an idol says, so it keeps no closure over the character.
        foreach ((TypeVoice shape, string characters) in s_kana)
        {
            if (characters.Contains(character))
            {
                return shape;
            }
        }

        return TypeVoice.VowelA;
    }

    public bool LipSyncText(string? message)
    {
        if (!Entity.ActiveInHierarchy || string.IsNullOrEmpty(message))
        {
            return false;
        }

        StopLipSync();
        m_yLipSyncText = StartRoutine(yLipSyncText(RichTextTag().Replace(message, "")));
        return true;
    }

    /// <summary>False for a voice without a sheet; a voice that is being followed then ends.</summary>
    /// <param name="type">The kind of the voice, on which the mouth does not depend.</param>
    public bool LipSyncVoice(string? label, int type = 0, float delay = 0f)
    {
        if (!Entity.ActiveInHierarchy || string.IsNullOrEmpty(label))
        {
            return false;
        }

        if (!m_sheets.TryGetValue(label, out int[][]? sheet))
        {
            sheet = ReadSheet(label);
            m_sheets[label] = sheet;
        }

        m_listLipSyncData = sheet ?? [];
        if (sheet == null)
        {
            Log.Info("<color=red>not found file</color> = " + kDefaultAssetPath + label.ToLowerInvariant());
            return false;
        }

        StopLipSync();
        m_startLipSync = Time.Now + delay;
        m_facialId = 0;
        return true;
    }

    /// <summary>Ends a run without raising <see cref="onFinish"/>.</summary>
    public void StopLipSync()
    {
        StopRoutine(m_yLipSyncText);
        m_yLipSyncText = null;
        m_startLipSync = null;
        isRunningLipSync = false;
        ClearMouth();
    }

    /// <summary>Eases the mouth back to that of the current face.</summary>
    public void ClearMouth() => TweenMouth(m_facialMouthId, kClearDuration);

    public void ChangeBaseFacial(ActorFacialCustomMaster.Data? customRow)
    {
        m_facialMouthId = customRow?.baseMouth ?? m_facialMouthId;
        if (customRow is { isUseVowel: true })
        {
            SetVowel(customRow);
        }
    }

    public void SetVowel(ActorFacialCustomMaster.Data? customRow) => m_vowels = new VowelSet(customRow);

    public void SetMouth(int id) => m_facialCtrl.OrNull()?.SetMouth(id);

    /// <param name="safeKeepMouth">
    /// When false, a repeated vowel shows the next shape, so that the mouth keeps moving.
    /// </param>
    public void SetMouth(TypeVoice pattern, float time, bool safeKeepMouth)
    {
        bool isVowel = pattern is >= TypeVoice.VowelA and <= TypeVoice.VowelO;
        int row = kMouthRowBase + (isVowel ? (int)pattern : 0);
        if (isVowel && !safeKeepMouth && row == m_facialId)
        {
            row = pattern < TypeVoice.VowelE ? row + 1 : kMouthRowBase;
        }

        TweenMouth(row, time);
    }

    public void SetAutoTalk(bool isAuto) => m_facialCtrl.OrNull()?.isAutoTalk = isAuto;

    protected override void OnEnable() =>
        m_facialCtrl = m_facialCtrl.OrNull() ?? GetInChildren<ActorFacialController>();

    protected override void OnUpdate()
    {
        if (m_startLipSync is not { } start || Time.Now < start)
        {
            return;
        }

        int index = (int)((Time.Now - start) * LipSyncSheet.kRowsPerSecond) + kLeadRows;
        if (index >= m_listLipSyncData.Length)
        {
            Finish();
            return;
        }

        // The tween that cleared the mouth before this voice would otherwise keep it shut for its first rows.
        m_tween?.Kill();
        isRunningLipSync = true;
        ActorFacialMaster.Data mouth = m_vowels.GetMouth(m_listLipSyncData[index], lipSyncSetting.blendBaseWeight);
        m_facialCtrl.OrNull()?.SetFacialParts(mouth, Parts.Mouth);
    }

    protected override void OnDisable()
    {
        // Hiding the idol ends the text routine, and those who wait for her to finish must not wait for ever.
        if (!Entity.ActiveInHierarchy && m_yLipSyncText != null)
        {
            StopLipSync();
        }
    }

    [GeneratedRegex("<.*?>", RegexOptions.Singleline)]
    private static partial Regex RichTextTag();

    // Most voices have only one of the two sheets, and most idols no tuning, so an absent file is no fault: the caller
    // tells of a voice without either.
    /// <summary>A voice's mouth sheet, a raw one cleaned up by the idol's tuning; null for a voice without one.</summary>
    private int[][]? ReadSheet(string label)
    {
        string name = label.ToLowerInvariant();
        string? raw = LoadText(name + "_new");
        if ((raw ?? LoadText(name)) is not { } text)
        {
            return null;
        }

        int[][] rows = LipSyncSheet.Parse(text);
        if (raw != null && lipSyncSetting.enabled)
        {
            LipSyncSheet.CleanUp(rows, lipSyncSetting);
        }

        return rows;
    }

    private static string? LoadText(string name) =>
        ResourceManager.TryLoad<TextAsset>(kDefaultAssetPath + name).OrNull()?.Text;

    private IEnumerator yLipSyncText(string message)
    {
        isRunningLipSync = true;

        // A routine counts a wait from when it is yielded, so one serves every mouth shape.
        object mouthWait = WaitFor.Seconds(kTextMouthInterval);
        for (int i = 0; i < message.Length; i += kTextMojiInterval)
        {
            SetMouth(GetMouthPattern(message[i]), kTextMouthInterval, false);
            yield return mouthWait;
        }

        m_yLipSyncText = null;
        Finish();
    }

    private void Finish()
    {
        StopLipSync();
        onFinish?.Invoke(actorId);
    }

    private void TweenMouth(int toId, float duration)
    {
        if (m_facialCtrl == null)
        {
            return;
        }

        ActorFacialController face = m_facialCtrl;
        m_tween?.Complete();
        face.BSLerpSetFrom(m_facialId, Parts.Mouth);
        face.BSLerpSetTo(toId, Parts.Mouth);
        m_tween = Tweens.Float(0f, 1f, duration, t => face.BSLerpUpdate(t, Parts.Mouth)).Linked(face);
        m_facialId = toId;
    }
}
