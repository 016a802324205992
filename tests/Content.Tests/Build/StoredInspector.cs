/*
 * Walks breadth-first from a root through the stored fields and gathers problems, components and
 * scene requests. Inspect empties a queue of engine objects; VisitFields reads the fields of each,
 * and Visit sorts the values, queueing engine objects and stepping straight into sequences and
 * other holders. The lists and the set of seen objects last as long as the inspector, so an object
 * shared by two inspected roots is reported only under the first.
 */
using Solvaren.Engine.Animation;
using Solvaren.Engine.Graphs;
using Solvaren.Game.Core;

namespace Solvaren.Content.Tests.Build;

/// <summary>Walks everything that a stored object holds, and lists what could not work at run time.</summary>
internal sealed class StoredInspector
{
    /// <summary>
    /// An object is entered here when it is queued, not when it is taken out, so objects that point
    /// at each other are queued once and the walk ends.
    /// </summary>
    private readonly HashSet<EngineObject> m_seen = [];
    private readonly Queue<EngineObject> m_waiting = [];

    public List<string> Problems { get; } = [];

    /// <summary>Every component that was looked through, in the order it was reached.</summary>
    public List<Component> Components { get; } = [];

    /// <summary>The scenes that stored fields marked as scene names ask for, with where each is asked for.</summary>
    public List<(string Scene, string Place)> SceneRequests { get; } = [];

    public void Inspect(string path, EngineObject root)
    {
        Visit(root, path);
        while (m_waiting.TryDequeue(out EngineObject? next))
        {
            VisitFields(next, $"{path}: {next}");

            // The serialiser keeps a tree's children itself, so they are reached here and not through a field.
            if (next is Entity entity)
            {
                // Components already reached through a field are dropped by Visit, so nested
                // entities cause no repeats.
                foreach (Component component in entity.GetAllInChildren<Component>(includeInactive: true))
                {
                    Visit(component, path);
                }
            }

            if (next is Animator animator)
            {
                CheckEvents(animator, path);
            }

            if (next is BehaviourGraph graph)
            {
                Problems.AddRange(graph.Problems().Select(problem => $"{path}: {problem}"));
            }
        }
    }

    private void Visit(object? value, string place)
    {
        // The order of cases matters: an engine object is queued before its fields could be walked
        // in place, and a binding that resolves falls through to the last case. Null matches no
        // case, so an optional field left empty is passed over here.
        switch (value)
        {
            case EngineObject target:
                if (m_seen.Add(target))
                {
                    m_waiting.Enqueue(target);
                    if (target is Component component)
                    {
                        Components.Add(component);
                        Problems.AddRange(FlowLinks.Check(component, place));
                    }
                }

                break;
            case EventBinding binding when !binding.Resolves:
                Problems.Add($"{place} is bound to '{binding.Method}', which does not exist.");
                break;
            case IList items when StoredType.Of(items.GetType()).Shape == StoredShape.Sequence:
                // Items carry the place of their list, without an index.
                foreach (object? item in items)
                {
                    Visit(item, place);
                }

                break;
            case not null:
                VisitFields(value, place);
                break;
        }
    }

    private void VisitFields(object holder, string place)
    {
        foreach (StoredField field in StoredType.Of(holder.GetType()).Fields)
        {
            object? value = field.Get(holder);
            // Scene names are gathered before the shape is tested, because plain and text values
            // are not visited below.
            if (field.IsMarked<SceneNameAttribute>())
            {
                AddSceneRequests(value, $"{place}.{field.Name}");
            }

            if (value is null && !field.IsOptional)
            {
                Problems.Add($"{place}.{field.Name} is not bound.");
            }
            else if (field.Type.Shape is not (StoredShape.Plain or StoredShape.Text))
            {
                Visit(value, $"{place}.{field.Name}");
            }
        }
    }

    private void AddSceneRequests(object? value, string place)
    {
        // A field may hold one name or several. Null gives no request, and empty names are
        // dropped: "A", "" and "B" give two requests with the same place.
        IEnumerable<string> scenes = value switch
        {
            string scene => [scene],
            IEnumerable<string> list => list,
            _ => [],
        };
        SceneRequests.AddRange(scenes.Where(scene => scene != "").Select(scene => (scene, place)));
    }

    private void CheckEvents(Animator animator, string path)
    {
        IEnumerable<AnimationClip> clips = animator.Controller == null ? [] : animator.Controller.Clips;
        foreach (ClipEvent each in clips.SelectMany(clip => clip.Events))
        {
            // One component on the animator's own entity that has the method is enough; those on
            // its children are not asked. The argument's type is part of the search, and is null
            // for an event without an argument.
            if (!animator.Entity.Components.Any(
                    component => NamedMethods.Exists(component.GetType(), each.Method, each.Argument?.GetType())))
            {
                Problems.Add($"{path}: nothing on {animator} takes the animation event '{each.Method}'.");
            }
        }
    }
}
