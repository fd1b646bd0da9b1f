namespace Mall.Engine.Tweens;

/// <summary>One element of a sequence: a tween or a callback, at a time within one loop.</summary>
internal readonly record struct SequenceEntry(double Time, Tween? Tween, Action? Callback);
