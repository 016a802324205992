using System.Globalization;

namespace Solvaren.Game.Scenario;

/// <summary>A picture of the stage.</summary>
public sealed class ImageComponent() : BaseScenarioComponent(
    "image",
    TagType.Normal,
    "id pos x y z dx dy sx sy time time_move time_scale wait sort camera hide resource alpha=1 w h")
{
    public override string GetOmissionParam() => "resource";

    public override BaseScenarioObject CreateObject() => MakeObject<ImageObject>();
}

/// <summary>The background: its place name, and its picture through an image of the id "background".</summary>
public sealed class BgComponent() : BaseScenarioComponent("bg", TagType.Normal, "id name time resource")
{
    public const string kImageId = "background";

    public override string GetOmissionParam() => "resource";

    public override BaseScenarioObject CreateObject() => MakeObject<BgObject>();

    public override BaseScenarioComponent[] GetSubComponent()
    {
        if (GetWritten("resource") is not { } resource)
        {
            return [];
        }

        var image = new ImageComponent();
        string time = (GetFloat("time") ?? 0f).ToString(CultureInfo.InvariantCulture);
        image.Init(m_lineName, [
            new("id", kImageId), new("sx", "-1"), new("sy", "-1"), new("sort", "-1"), new("camera", kImageId),
            new("time", time), new("time_move", "0"), new("time_scale", "0"), new("resource", resource),
        ], this);
        return [image];
    }
}

/// <summary>A full-screen video, over which neither the window nor the menu shows.</summary>
public sealed class VideoComponent() : BaseScenarioComponent("video", TagType.Normal, "id target sound")
{
    public static string GetPath(string target) => $"Movie/{Path.GetFileNameWithoutExtension(target)}.mp4";

    public override string GetOmissionParam() => "target";

    public override BaseScenarioObject CreateObject() => MakeObject<VideoObject>();

    public override bool IsHideWindow() => true;

    public override bool IsHideSysWindow() => true;
}

/// <summary>Turns the reader's touches off or on.</summary>
public sealed class InputComponent() : BaseScenarioComponent("input", TagType.System, "ignore")
{
    public override void UpdateStatus(ScenarioStatus status)
    {
        if (GetBool("ignore") is { } ignore)
        {
            status.isInputIgnore = ignore;
        }
    }
}

/// <summary>Turns the story's own paging on, or with "off" hands it to the reader.</summary>
public sealed class AutoComponent() : BaseScenarioComponent("auto", TagType.System, "off")
{
    public override void UpdateStatus(ScenarioStatus status) => status.isAuto = !GetParam("off");
}
