namespace Quadform.Platform.Anim;

/// <summary>How a transition tests its parameter.</summary>
public enum Condition : byte
{
    /// <summary>The bool is set, or the trigger was fired (a trigger is used up by the transition it starts).</summary>
    If,
    IfNot,
    Greater,
    Less,
    Equal,
    NotEqual,
}
