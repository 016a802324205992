using Solvaren.Game.Master;

namespace Solvaren.Game.Scenario;

/// <summary>Covers or uncovers the whole stage in a colour of the fade table, and holds the page until it is done.</summary>
public sealed class FadeObject : BaseScenarioObject
{
    public const string kDefaultFade = "black1";

    private bool m_isWaiting;

    public bool isCovered { get; private set; }

    public override void Execute()
    {
        m_isWaiting = false;
        while (PopComponent() is { } tag)
        {
            Handle(tag);
        }

        if (!m_isWaiting)
        {
            OnFinish();
        }
    }

    public override void ExcuteEnd() => Controller!.fadeCamera.OrNull()?.OnFinish();

    /// <summary>Uncovers the stage in the default fade's time, for what comes after the story.</summary>
    public void SetFadeIn()
    {
        if (Controller.OrNull()?.fadeCamera.OrNull() is not { } fade)
        {
            return;
        }

        isCovered = false;
        fade.OnFadeIn(ScenarioFadeMaster.instance.Get(kDefaultFade)?.time ?? 0f, null);
    }

    private void Handle(BaseScenarioComponent tag)
    {
        if (Controller!.fadeCamera.OrNull() is not { } fade)
        {
            return;
        }

        var row = ScenarioFadeMaster.instance.Get(tag.GetText("fade") ?? kDefaultFade)
            ?? ScenarioFadeMaster.instance.Get(kDefaultFade);
        float time = IsSkip() ? 0f : tag.GetFloat("time") ?? row?.time ?? 0f;
        fade.ChangeColor(row?.color ?? Color.Black);
        if (row is { depth: > 0 })
        {
            fade.ChangeDepth(row.depth);
        }

        bool isWait = tag.GetBool("wait") ?? true;
        m_isWaiting |= isWait;
        isCovered = tag.GetParam("out");
        Action? finish = isWait ? OnFinish : null;
        if (isCovered)
        {
            fade.OnFadeOut(time, finish);
        }
        else
        {
            fade.OnFadeIn(time, finish);
        }
    }
}
