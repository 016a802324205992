using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Loading;

/// <summary>The download scene and the loading screen. They are built in, since they fetch everything else.</summary>
public sealed class LoadingRecipe : Recipe
{
    public override void Make(Output output)
    {
        output.Scene(SceneNames.DataDownload, DownloadScene());
        output.BuiltIn(LoadingScreen.kPath, LoadingScreenTemplate.Build());
    }

    private static Entity DownloadScene()
    {
        var root = new Entity(SceneNames.DataDownload);
        root.Add<SceneRoot>();
        var download = root.Add<DataDownload>();
        Canvases.Screen("Canvas", Backdrop.Sky, root.Transform);

        // Here it is the second button that says yes, so this popup lays its buttons out from the left.
        Entity popup = Popups.Common.Clone();
        popup.Require<UICommonPopup>().m_buttonParent!.Entity.Require<RowLayout>().Reversed = false;
        download.m_confirmPopupLoader = download.PopupLoader("New Data", Confirmation())
            .Buttons(("Cancel", Tone.Plain), ("Download", Tone.Rose))
            .With(loader => loader.m_prefab = popup)
            .With(loader => loader.m_backKey = UICommonPopup.BACK_KEY.ONE);
        return root;
    }

    private static Entity Confirmation()
    {
        var body = Popups.Body("DataDownloadConfirm", 560, 216);
        body.Emblem(Icons.Download, Tone.Sky, 88).At(Anchor.Top, 0, 8).Bobbing(4);
        body.Label("New songs, outfits and pictures are waiting.\nDownload them now?").Centred().AcrossTop(104, 64);
        body.Add<PopupDataDownloadConfirm>().m_dataSizeText =
            body.Heading("").Centred().Tinted(Tone.Sky.Deep).AcrossBottom(0, 40);
        return body.Entity;
    }
}
