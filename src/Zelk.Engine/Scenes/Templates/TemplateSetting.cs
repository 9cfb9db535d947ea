using System;
using System.Reflection;

namespace Zelk.Engine.Scenes;

/// <summary>A member that a template sets, and how its value is made for each instance.</summary>
internal sealed record TemplateSetting(StoredMember Member, Func<TemplateInstance, object?> Value, TemplatePlace Place)
{
    public void Apply(object target, TemplateInstance instance)
    {
        try
        {
            Member.Set(target, Value(instance));
        }
        catch (TargetInvocationException refusal)
        {
            throw Place.Error(refusal.GetBaseException().Message, refusal.InnerException);
        }
    }
}
