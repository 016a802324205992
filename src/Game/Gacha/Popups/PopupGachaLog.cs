/*
 * Fetches the player's recent draws and lists them as rows of text. OnCreate makes the lock and
 * OnStart sends the request under it, so isLoading is true while the answer is awaited.
 * OnGetGachaList takes in the answer, has Read turn it into plain objects, and builds a title row
 * and a draw row for each, with the texts that Lines yields placed inside the draw row.
 */
using System.Globalization;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Gacha;

/// <summary>The player's latest draws, fetched when the popup opens: each draw's gacha, time and what it gave.</summary>
public sealed class PopupGachaLog : Component
{
    /// <summary>
    /// Sent with the request; the answer is not trimmed here, so every draw that it holds is shown.
    /// </summary>
    private const int kLimit = 10;

    [Stored] internal Entity m_UIGachaLog = null!;
    [Stored] internal Transform m_UIGachaLogParent = null!;
    [Stored] internal Entity m_TitletextBg = null!;
    [Stored] internal Entity m_NameImage = null!;
    [Stored] internal Entity m_OptionTextBg = null!;

    private readonly List<gachalog_list> m_logList = [];
    /// <summary>
    /// Made in OnCreate, so isLoading must not be read before that.
    /// </summary>
    private LockObject m_lock = null!;

    public IReadOnlyList<gachalog_list> logList => m_logList;

    /// <summary>While the history is being fetched.</summary>
    public bool isLoading => m_lock.isLocked;

    /// <summary>The draws of a history answer.</summary>
    public static List<gachalog_list> Read(CommandResult result)
    {
        // Keeps the order of the answer, and the rows on screen follow it. Nothing is filtered
        // here; ids of 0 are left for Lines to skip.
        List<gachalog_list> logs = [];
        foreach (CommandResult entry in result.GetChildren("gachalog_list"))
        {
            var log = new gachalog_list
            {
                gacha_id = entry.GetInt("gacha_id"),
                gacha_name = entry.GetString("gacha_name") ?? "",
                date = entry.GetDateTime("date"),
            };
            // Each entry nests its own log_list, one for each card drawn, so a draw of ten gives
            // one gachalog_list with ten lines.
            foreach (CommandResult line in entry.GetChildren("log_list"))
            {
                log.log_list.Add(new log_list
                {
                    card_id = line.GetInt("card_id"),
                    lap_num = line.GetInt("lap_num"),
                    over_item_id = line.GetInt("over_item_id"),
                    over_item_num = line.GetInt("over_item_num"),
                    item_id = line.GetInt("item_id"),
                    item_num = line.GetInt("item_num"),
                    dress_id = line.GetInt("dress_id"),
                    accessory_id = line.GetIntArray("accessory_id"),
                });
            }

            logs.Add(log);
        }

        return logs;
    }

    /// <summary>
    /// A failed request arrives with a null result and leaves the list empty; the error itself is
    /// not handled here.
    /// </summary>
    public void OnGetGachaList(CommandResult? result, CommandError? error)
    {
        if (result == null)
        {
            return;
        }

        Work.Import(result);
        m_logList.AddRange(Read(result));
        foreach (gachalog_list log in m_logList)
        {
            // The title row and the draw row are siblings under the same parent, so their order of
            // creation is their order on screen.
            Row(m_TitletextBg, m_UIGachaLogParent).AddTextIcon(Lang.Format(Lang.Gacha.LogTitle, log.gacha_name));
            var draw = Row(m_UIGachaLog, m_UIGachaLogParent);
            // The language entry supplies the date pattern, while the invariant culture keeps the
            // digits and separators independent of the device's settings.
            draw.AddTextIcon(log.date.ToString(Lang.Get(Lang.Gacha.LogDateTime), CultureInfo.InvariantCulture));
            foreach (log_list line in log.log_list)
            {
                foreach ((Entity template, string text) in Lines(line))
                {
                    // Placed under the draw's own row rather than the list's parent, so the lines
                    // belong to their draw.
                    Row(template, draw.Transform).AddTextIcon(text);
                }
            }
        }
    }

    /// <summary>The lines that tell of one card of a draw and what came with it.</summary>
    public IEnumerable<(Entity Template, string Text)> Lines(log_list line)
    {
        // The exchanged item is nested in the card's test, since it replaces a card; without a
        // card_id it is not mentioned. The outfit, accessories and item below are tested on their
        // own, so one line of the log can yield several texts.
        if (line.card_id >= 1)
        {
            // Master lookups guard each text, so an id that this client's data does not know is
            // left out instead of failing.
            if (CardMaster.Get(line.card_id) != null)
            {
                yield return (m_NameImage, CardMaster.GetCardNameWithRareAndActorName(line.card_id));
            }

            if (line.over_item_id >= 1 && ItemMaster.Get(line.over_item_id) is { } exchanged)
            {
                yield return (m_OptionTextBg, Lang.Format(Lang.Gacha.LogChangeItem, exchanged.name));
            }
        }

        if (line.dress_id >= 1 && DressMaster.Get(line.dress_id) is { } dress)
        {
            // The idol may be unknown too; then null is passed for her name and the outfit is
            // still listed.
            yield return (m_NameImage, Lang.Format(Lang.Gacha.LogDress, dress.name, ActorMaster.Get(dress.actorId)?.name));
        }

        foreach (int id in line.accessory_id)
        {
            // Zeros in the array are skipped: ids 0 and 7 yield one text at most, for 7.
            if (id >= 1 && AccessoryMaster.Get(id) is { } accessory)
            {
                yield return (m_NameImage, Lang.Format(Lang.Gacha.LogAccessary, accessory.name, ActorMaster.Get(accessory.actorId)?.name));
            }
        }

        if (line.item_id >= 1 && ItemMaster.Get(line.item_id) is { } item)
        {
            yield return (m_NameImage, Lang.Format(Lang.Gacha.LogItem, item.name, line.item_num));
        }
    }

    protected override void OnCreate() => m_lock = new LockObject(this);

    protected override void OnStart() => m_lock += ApiCommand.gacha.GetGachaLog(this, 0, kLimit, OnGetGachaList);

    /// <summary>
    /// Copies a template row and activates the copy, so the templates themselves can stay inactive
    /// in the scene.
    /// </summary>
    private static PopupSelectIcon Row(Entity template, Transform parent)
    {
        var row = template.InstantiateUnder(parent).Require<PopupSelectIcon>();
        row.Entity.SetActive(true);
        return row;
    }

    /// <summary>One draw of the history.</summary>
    public sealed class gachalog_list
    {
        public int gacha_id;
        public string gacha_name = "";
        public DateTime date;
        public List<log_list> log_list = [];
    }

    /// <summary>One card of a draw, and what came with it or in its place.</summary>
    public sealed class log_list
    {
        public int card_id;
        public int lap_num;
        public int over_item_id;
        public int over_item_num;
        public int item_id;
        public int item_num;
        public int dress_id;
        public int[] accessory_id = [];
    }
}
