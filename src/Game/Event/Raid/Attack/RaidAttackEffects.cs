using System.Globalization;
using Solvaren.Engine.Animation;
using Solvaren.Game.Core;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>
/// The effects of one card's attack in the replay: the charge at the card and the beam to the gauge, each with its
/// sounds, and then the digits of its points, one copy a digit.
/// </summary>
/// <param name="scene">The replay, whose roots, effect names and sound labels these are.</param>
internal sealed class RaidAttackEffects(RaidIngameController scene, RaidAttackStage stage)
{
    private const string kDigitName = "num";
    private const string kCriticalDigitName = "numCritical";

    private readonly List<Entity> m_preAttackEffectObjList1 = [];
    private readonly List<Entity> m_preAttackEffectObjList2 = [];
    private readonly List<Entity> m_damageNumObjs = [];
    private readonly List<Animator?> m_damageNumAnims = [];

    /// <summary>The animators of the digits shown, in the order of the digits.</summary>
    public IReadOnlyList<Animator?> digitAnims => m_damageNumAnims;

    /// <summary>The charge and the beam from the card at <paramref name="at"/>.</summary>
    /// <returns>The charge in use, which goes back to its pool when it is hidden.</returns>
    public Entity? Beam(Vector3 at, bool isCritical)
    {
        SoundManager.Play(scene.m_seLabel_BeforeAttack);
        if (isCritical)
        {
            SoundManager.Play(scene.m_seLabel_BeforeCriticalAttack);
        }

        var pool = isCritical ? m_preAttackEffectObjList2 : m_preAttackEffectObjList1;
        string preAttackName = isCritical ? scene.m_preAttackEffectPrefabName2 : scene.m_preAttackEffectPrefabName1;
        var preAttack = pool.Find(effect => effect != null && !effect.ActiveSelf);
        if (preAttack == null && stage.Common(preAttackName) is { } template)
        {
            preAttack = template.Instantiate();
            pool.Add(preAttack);
        }

        Place(preAttack, at);
        string beamName = isCritical ? scene.m_attackEffectPrefabName2 : scene.m_attackEffectPrefabName1;
        if (stage.Common(beamName) is { } beamTemplate)
        {
            var beam = beamTemplate.Instantiate();
            beam.Get<BeamEffect>()?.SetTarget(scene.m_beamTarget);
            Place(beam, at);
            stage.Keep(beam);
        }

        SoundManager.Play(scene.m_seLabel_Attack);
        if (isCritical)
        {
            SoundManager.Play(scene.m_seLabel_CriticalAttack);
        }

        return preAttack;
    }

    /// <summary>One copy of the digit template for each digit of <paramref name="points"/>, in its critical face or not.</summary>
    public void ShowDigits(int points, bool isCritical)
    {
        string digits = points.ToString(CultureInfo.InvariantCulture);
        var template = stage.Common(scene.m_numPrefabName);
        foreach (char digit in digits)
        {
            if (template == null)
            {
                break;
            }

            var copy = template.InstantiateUnder(scene.m_damageNumParent);
            copy.SetActive(true);
            string name = isCritical ? kCriticalDigitName : kDigitName;
            var texts = copy.GetAllInChildren<RichTextEx>(includeInactive: true);
            if (Array.Find(texts, text => text.Entity.Name == name) is { } text)
            {
                text.text = digit.ToString();
                text.Entity.SetActive(true);
            }

            m_damageNumObjs.Add(copy);
            m_damageNumAnims.Add(copy.Get<Animator>());
        }
    }

    public void ClearDigits()
    {
        foreach (var digit in m_damageNumObjs)
        {
            digit.Destroy();
        }

        m_damageNumObjs.Clear();
        m_damageNumAnims.Clear();
    }

    private void Place(Entity? effect, Vector3 at)
    {
        if (effect == null)
        {
            return;
        }

        effect.Transform.SetParent(scene.inGameRoot, keepWorld: true);
        effect.Transform.Position = at;
        effect.Transform.Rotation = Quaternion.Identity;
        effect.SetActive(true);
    }
}
