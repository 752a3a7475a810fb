namespace Game.MakeUp;

/// <summary>One line of the brief: a system bubble, a client line with her head, or the photo she sends; its number is a text id or a background's.</summary>
public readonly record struct ChatLine(ChatLineKind Kind, string Number);
