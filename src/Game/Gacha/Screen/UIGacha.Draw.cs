using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Gacha;

// A press of a draw button, which the draw flow carries out.
public sealed partial class UIGacha
{
    [Stored] internal CommonPopupLoader m_confirmPopup = null!;
    [Stored] internal CommonPopupLoader m_selectConfirmPopup = null!;
    [Stored] internal CommonPopupLoader m_resultPopup = null!;

    /// <summary>Says why a press priced in jewels that the player has too few of draws nothing.</summary>
    [Stored] internal CommonPopupLoader m_shortPopup = null!;
    [Stored] internal BtnPopupSelectActor m_selectActor = null!;
    [Stored] internal Entity m_timelineTemplate = null!;

    /// <summary>The price of a press: of every draw that it makes, for a button that draws all that one can pay.</summary>
    public static int AmountToPay(GachaLayoutButtonData data, int count) =>
        GetCost(data) * (data.type == GachaLayoutButtonData.kDrawAllType ? count : 1);

    public void DoGacha(int layoutId, GachaLayoutButtonData? data, int count, bool isGacha) =>
        m_draw.DoGacha(layoutId, data, count, isGacha);

    public void DoSelectGacha(int layoutId, GachaLayoutButtonData? data, int count, bool isGacha) =>
        m_draw.DoSelectGacha(layoutId, data, count, isGacha);

    /// <inheritdoc cref="GachaDrawFlow.DoSelectGacha2"/>
    public void DoSelectGacha2() => m_draw.DoSelectGacha2();

    public void ResultGacha(GachaLayoutButtonData data, int count) => m_draw.ResultGacha(data, count);

    public void OnGetExec(CommandResult? result, CommandError? error) => m_draw.OnGetExec(result, error);

    /// <inheritdoc cref="GachaDrawFlow.GachaANimeFinish"/>
    public void GachaANimeFinish() => m_draw.GachaANimeFinish();
}
