namespace Zelk.UI;

/// <summary>The label for ordinary text: it obeys markup, and shows emoji tokens as they are written.</summary>
public sealed class PlainLabel : UIEmojiBaseLabel;
