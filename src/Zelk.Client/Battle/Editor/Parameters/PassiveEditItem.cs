/*
 * Edits one parameter as an integer or a text; the Init overload that is called settles which.
 */
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;

namespace Battle.Editor;

/// <summary>One parameter of a passive: an integer or a text.</summary>
public sealed class PassiveEditItem : Component
{
    public InputField input = null!;
    public Label descLab = null!;

    /// <summary>
    /// False until the text Init runs. The getters do not check it, so the caller picks GetInt or
    /// GetString by it.
    /// </summary>
    public bool IsString { get; private set; }

    public void Init(int value, string desc)
    {
        Describe(desc, isString: false);
        input.Show(value);
    }

    public void Init(string value, string desc)
    {
        Describe(desc, isString: true);
        input.Value = value;
    }

    public int GetInt() => input.ReadInt();

    /// <summary>
    /// Drops spaces at both ends, so they do not survive an edit.
    /// </summary>
    public string GetString() => input.Value.Trim();

    private void Describe(string desc, bool isString)
    {
        IsString = isString;
        descLab.text = $"({desc})";
        input.Kind = isString ? InputKind.Text : InputKind.Integer;
    }
}
