namespace Zelk.UI;

/// <summary>What a <see cref="UIMark"/> points to. All but the last are the names of types.</summary>
public enum UIMarkType
{
    SceneObject,
    Label,
    SpriteWidget,
    Button,
    TextureWidget,
    Grid,
    Table,
    InputField,
    CustomComponent,
}
