namespace Zelk.Shell;

/// <summary>A form whose template is named after its class.</summary>
public abstract class UIBaseForms<T> : UIBaseFormsRoot
{
    public static string TemplateName { get; } = typeof(T).Name;
}
