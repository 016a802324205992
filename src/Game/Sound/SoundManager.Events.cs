/*
 * Turns pointer events into sounds through a table that maps keys to sound labels. Each pointer
 * method passes its event type to CallPointerSe, which builds a key from the object's name and the
 * type and hands it to CallEventSe, which plays the label found. The table is shared and static;
 * LoadEventSeData fills it directly, and yLoadAssets replaces it whenever assets are read.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Master;

namespace Solvaren.Game.Sound;

// The sounds that a table assigns to UI objects and their pointer events.
public sealed partial class SoundManager
{
    private const string kEventSeLabelDataPath = "Sound/EventSeLabelData";
    private const string kDotStr = ".";
    private const char kDashChar = '-';

    private static EventSeLabelData? s_eventSeLabelData;

    /// <summary>The names are part of the table's keys.</summary>
    public enum EventType
    {
        /// <summary>
        /// Renaming a member changes the keys built from it, and the table's entries for that event
        /// are no longer found.
        /// </summary>
        OnPointerClick = 0,
        OnPointerEnter = 1,
        OnPointerExit = 2,
        OnPointerDown = 3,
        OnPointerUp = 4,
        OnPointerLongPress = 6,
    }

    public static void LoadEventSeData() =>
        s_eventSeLabelData = ResourceManager.Load<EventSeLabelData>(kEventSeLabelDataPath);

    public static void CallPointerClickSe(PointerData eventData) => CallPointerSe(eventData, EventType.OnPointerClick);

    public static void CallPointerEnterSe(PointerData eventData) => CallPointerSe(eventData, EventType.OnPointerEnter);

    public static void CallPointerExitSe(PointerData eventData) => CallPointerSe(eventData, EventType.OnPointerExit);

    public static void CallPointerDownSe(PointerData eventData) => CallPointerSe(eventData, EventType.OnPointerDown);

    public static void CallPointerUpSe(PointerData eventData) => CallPointerSe(eventData, EventType.OnPointerUp);

    public static void CallPointerLongPressSe(PointerData eventData) =>
        CallPointerSe(eventData, EventType.OnPointerLongPress);

    public static void CallEventSe(string key)
    {
        // Until the table is loaded, events pass in silence.
        if (s_eventSeLabelData != null)
        {
            Play(s_eventSeLabelData[key]);
        }
    }

    public static bool ContainsEventSeDicKey(string key) =>
        s_eventSeLabelData != null && s_eventSeLabelData.ContainsKey(key);

    public static string CreateEventSeDicKey(PointerData eventData, EventType type)
    {
        // A long press takes its name from the selected object, the other types from the pressed
        // one, even for enter and exit.
        Entity? target = type == EventType.OnPointerLongPress ? eventData.Selected : eventData.Pressed;
        // Leading dashes are dropped, so objects that differ only in these share an entry:
        // "--Close" with a click gives "Close.OnPointerClick". Without a target the key is empty.
        return target == null ? "" : (target.Name + kDotStr + type).TrimStart(kDashChar);
    }

    private static void CallPointerSe(PointerData eventData, EventType type) =>
        CallEventSe(CreateEventSeDicKey(eventData, type));
}
