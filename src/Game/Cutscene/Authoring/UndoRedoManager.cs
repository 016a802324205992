namespace Solvaren.Game.Cutscenes;

/// <summary>One undoable edit: what does it, what takes it back, and what does it again.</summary>
public sealed class UndoRedo(Action doAction, Action undoAction, Action redoAction)
{
    public UndoRedo(Action doAction, Action undoAction)
        : this(doAction, undoAction, doAction)
    {
    }

    public void Do() => doAction();

    public void Undo() => undoAction();

    public void Redo() => redoAction();
}

/// <summary>
/// The authoring tools' one history of edits, with the editing view's scroll position and a short name for each. A
/// deleted object is not destroyed but parked, switched off, under the scene object "UndoRedoHangar", and an undo puts
/// that same object back where it was: edits recorded before the deletion still find the objects they name.
/// </summary>
public sealed class UndoRedoManager
{
    public const string HangerName = "UndoRedoHangar";

    private static readonly UndoRedoManager _singleInstance = new();

    private readonly Stack<UndoRedo> m_undoStack = new();
    private readonly Stack<UndoRedo> m_redoStack = new();
    private readonly Stack<Vector2> m_undoScrollPos = new();
    private readonly Stack<Vector2> m_redoScrollPos = new();
    private readonly Stack<string> m_undoOperate = new();
    private readonly Stack<string> m_redoOperate = new();

    /// <summary>Objects parked at the top of the scene because no hangar was there.</summary>
    private readonly List<Entity> m_loose = [];
    private Transform? m_hanger;

    /// <summary>What <see cref="DeleteTrack"/> calls with its list number when its track comes back.</summary>
    public delegate void UndoMethod(int listNo);

    public static UndoRedoManager Instance => _singleInstance;

    public int UndoStackNum => m_undoStack.Count;

    public int RedoStackNum => m_redoStack.Count;

    public Vector2 currentScrollPos { get; set; }

    public string currentOperate { get; set; } = "";

    public bool CanUndo() => m_undoStack.Count > 0;

    public bool CanRedo() => m_redoStack.Count > 0;

    /// <summary>Does the edit, and keeps it for an undo; whatever was undone can no longer be redone.</summary>
    public void Do(UndoRedo command, string operate, Vector2? scrollPos = null)
    {
        command.Do();
        m_undoStack.Push(command);
        m_undoScrollPos.Push(scrollPos ?? Vector2.Zero);
        m_undoOperate.Push(operate);
        m_redoStack.Clear();
        m_redoScrollPos.Clear();
        m_redoOperate.Clear();
    }

    public void Undo()
    {
        if (m_undoStack.TryPop(out UndoRedo? command))
        {
            command.Undo();
            Move(command, m_undoScrollPos, m_undoOperate, m_redoStack, m_redoScrollPos, m_redoOperate);
        }
    }

    public void Redo()
    {
        if (m_redoStack.TryPop(out UndoRedo? command))
        {
            command.Redo();
            Move(command, m_redoScrollPos, m_redoOperate, m_undoStack, m_undoScrollPos, m_undoOperate);
        }
    }

    public void DeleteItem(Transform key, Transform parent, string operate, Vector2? scrollPos = null) =>
        Do(Deletion([key], parent, null), operate, scrollPos);

    /// <summary>Keeps an object just made as an edit: an undo parks it, as a deletion would, and a redo puts it back.</summary>
    public void AddItem(Transform key, Transform parent, string operate, Vector2? scrollPos = null)
    {
        UndoRedo deletion = Deletion([key], parent, null);
        Do(new UndoRedo(() => { }, deletion.Do, deletion.Undo), operate, scrollPos);
    }

    /// <summary>Deletes several objects of one parent as one edit.</summary>
    public void DeleteAllItem(Transform[]? key, Transform parent, string operate, Vector2? scrollPos = null) =>
        Do(Deletion(key ?? [], parent, null), operate, scrollPos);

    /// <summary>Deletes a track; each undo also tells the editor which list it came back to.</summary>
    public void DeleteTrack(
        Transform key, Transform parent, int listNo, string operate, Vector2? scrollPos = null, UndoMethod? undo = null)
    {
        UndoRedo? told = undo == null ? null : new UndoRedo(() => { }, () => undo(listNo), () => { });
        Do(Deletion([key], parent, told), operate, scrollPos);
    }

    /// <summary>Deletes an object together with a further edit, which runs after each step of the deletion.</summary>
    public void DeleteItemUndoRedo(
        Transform key, Transform parent, UndoRedo command, string operate, Vector2? scrollPos = null) =>
        Do(Deletion([key], parent, command), operate, scrollPos);

    /// <summary>Forgets every edit and destroys what was parked.</summary>
    public void Clear()
    {
        m_undoStack.Clear();
        m_redoStack.Clear();
        m_undoScrollPos.Clear();
        m_redoScrollPos.Clear();
        m_undoOperate.Clear();
        m_redoOperate.Clear();
        DeleteHangerChild();
        m_loose.ForEach(parked => parked.OrNull()?.DestroyNow());
        m_loose.Clear();
    }

    /// <summary>Destroys at once every object parked under the hangar, the last first.</summary>
    public void DeleteHangerChild()
    {
        if (Hanger() is not { } hanger)
        {
            return;
        }

        for (int i = hanger.ChildCount - 1; i >= 0; i--)
        {
            hanger.GetChild(i).Entity.DestroyNow();
        }
    }

    private static void Move(
        UndoRedo command,
        Stack<Vector2> fromScroll,
        Stack<string> fromOperate,
        Stack<UndoRedo> to,
        Stack<Vector2> toScroll,
        Stack<string> toOperate)
    {
        to.Push(command);
        toScroll.Push(Instance.currentScrollPos = fromScroll.Pop());
        toOperate.Push(Instance.currentOperate = fromOperate.Pop());
    }

    private Transform? Hanger()
    {
        if (m_hanger == null)
        {
            m_hanger = World.Find(HangerName).OrNull()?.Transform;
        }

        return m_hanger;
    }

    /// <summary>
    /// Parks the objects and puts them back, each at its own place among its siblings and as it was switched.
    /// </summary>
    private UndoRedo Deletion(Transform[] keys, Transform parent, UndoRedo? with)
    {
        var places = new (Transform Key, int Sibling, bool Active)[keys.Length];
        void Park()
        {
            for (int i = 0; i < keys.Length; i++)
            {
                Transform key = keys[i];
                if (key == null)
                {
                    continue;
                }

                places[i] = (key, key.SiblingIndex, key.Entity.ActiveSelf);
                key.Entity.SetActive(false);
                Transform? hanger = Hanger();
                key.SetParent(hanger, keepWorld: true);
                if (hanger == null)
                {
                    m_loose.Add(key.Entity);
                }
            }
        }

        // Backwards, so that each comes back among the siblings it had when it went.
        void Restore()
        {
            foreach ((Transform key, int sibling, bool active) in places.Reverse())
            {
                if (key != null)
                {
                    m_loose.Remove(key.Entity);
                    key.SetParent(parent, keepWorld: true);
                    key.SiblingIndex = sibling;
                    key.Entity.SetActive(active);
                }
            }
        }

        return new UndoRedo(
            () =>
            {
                Park();
                with?.Do();
            },
            () =>
            {
                Restore();
                with?.Undo();
            },
            () =>
            {
                Park();
                with?.Redo();
            });
    }
}
