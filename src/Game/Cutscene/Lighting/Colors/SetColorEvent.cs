using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Cutscenes;

/// <summary>Sets a colour. It remembers one old colour for all its targets: the last one's.</summary>
public sealed class SetColorEvent : ColorEvent, IMultiKey
{
    private Color m_prevColor = Color.White;

    /// <summary>A new key sets white.</summary>
    public SetColorEvent() => color = Color.White;

    /// <summary>White, whatever the target has.</summary>
    public override void SetDefaults(Color value)
    {
        (iconColor, color, colorPaletteNo) = (Color.White, Color.White, 0);
        CreateMultiData();
    }

    // Called by itself, not through its track, the key still leaves alone what the track would not hand it.
    public override void Trigger(ref Color value, int index)
    {
        if (Accepts(KeyExecType.Trigger, index))
        {
            (m_prevColor, value) = (value, color);
        }
    }

    public override void Reverse(ref Color value, int index) =>
        value = Accepts(KeyExecType.Reverse, index) ? m_prevColor : value;
}

/// <summary>Colours the beams whose records execute, and switches off those whose records do not.</summary>
public sealed class LaserSetColorEvent : ColorEvent
{
    /// <summary>A new key sets white.</summary>
    public LaserSetColorEvent() => color = Color.White;

    public override bool Accepts(KeyExecType type, int index) => this.HasBeam(index);

    /// <summary>White, with a record for each beam.</summary>
    public override void SetDefaults(Color value)
    {
        (iconColor, color, colorPaletteNo) = (Color.White, Color.White, 0);
        this.CreateBeamData();
    }

    /// <summary>Called by itself too, it leaves alone a beam without a record, and all while it is edited.</summary>
    public override void Trigger(ref Color value, int index)
    {
        if (Accepts(KeyExecType.Trigger, index))
        {
            value = IsExec(index) ? color : Color.Clear;
        }
    }

    public override void Reverse(ref Color value, int index) => Trigger(ref value, index);
}
