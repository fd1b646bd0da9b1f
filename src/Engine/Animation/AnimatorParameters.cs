namespace Mall.Engine.Animation;

/// <summary>
/// An animator's parameters by name. Setting an unknown name creates it with the type of the
/// setter (setting an existing name with another setter changes its type); reading an unknown
/// name gives the type's default (0, false).
/// </summary>
public sealed class AnimatorParameters
{
    private readonly Dictionary<string, (AnimatorParameterType Type, double Value)> values = new(StringComparer.Ordinal);

    public int Count => values.Count;

    public bool Contains(string name) => values.ContainsKey(name);

    /// <summary>The parameter's type, or null for an unknown name.</summary>
    public AnimatorParameterType? TypeOf(string name) => values.TryGetValue(name, out var v) ? v.Type : null;

    public void SetFloat(string name, float value) => values[name] = (AnimatorParameterType.Float, value);

    public void SetInteger(string name, int value) => values[name] = (AnimatorParameterType.Int, value);

    public void SetBool(string name, bool value) => values[name] = (AnimatorParameterType.Bool, value ? 1 : 0);

    /// <summary>Sets the trigger; it stays set until a transition that tests it fires, or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name) => values[name] = (AnimatorParameterType.Trigger, 1);

    public void ResetTrigger(string name) => values[name] = (AnimatorParameterType.Trigger, 0);

    public float GetFloat(string name) => (float)Number(name);

    public int GetInteger(string name) => (int)Number(name);

    public bool GetBool(string name) => Number(name) != 0;

    /// <summary>Whether the trigger is set (the same test as <see cref="GetBool"/>).</summary>
    public bool IsTriggerSet(string name) => Number(name) != 0;

    /// <summary>The stored value whatever the type (bools and triggers read 1 or 0).</summary>
    public double Number(string name) => values.TryGetValue(name, out var v) ? v.Value : 0;
}
