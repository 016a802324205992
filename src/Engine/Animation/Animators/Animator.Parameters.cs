/*
 * Reads and writes the animator's parameters, all kept as floats in Values under the hash of their
 * name. The overloads convert their value or name and end in GetFloat or Set by id, which call
 * Prepare before touching Values.
 */
namespace Solvaren.Engine.Animation;

public sealed partial class Animator
{
    public bool HasParameter(string name) => HasParameter(Hash(name));

    public bool HasParameter(int id)
    {
        Prepare();
        return Values.Contains(id);
    }

    public void SetTrigger(string name) => Set(name, 1f);

    public void SetTrigger(int id) => Set(id, 1f);

    public void ResetTrigger(string name) => Set(name, 0f);

    public void ResetTrigger(int id) => Set(id, 0f);

    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f);

    public void SetBool(int id, bool value) => Set(id, value ? 1f : 0f);

    /// <summary>
    /// A float holds whole numbers exactly only up to 16777216; 16777217 is stored as 16777216.
    /// </summary>
    public void SetInt(string name, int value) => Set(name, value);

    public void SetInt(int id, int value) => Set(id, value);

    public void SetFloat(string name, float value) => Set(name, value);

    public void SetFloat(int id, float value) => Set(id, value);

    public bool GetBool(string name) => GetFloat(name) != 0f;

    public int GetInt(string name) => (int)GetFloat(name);

    public int GetInt(int id) => (int)GetFloat(id);

    public float GetFloat(string name) => GetFloat(Hash(name));

    public float GetFloat(int id)
    {
        Prepare();
        return Values.Get(id);
    }

    private void Set(string name, float value) => Set(Hash(name), value, name);

    private void Set(int id, float value, string? name = null)
    {
        // Must come first: Prepare may build the layers and reset the parameters to their
        // defaults, which would wipe out a value set before it.
        Prepare();
        if (!Values.TrySet(id, value))
        {
            ReportMissing("animator parameter", id, name);
        }
    }
}
