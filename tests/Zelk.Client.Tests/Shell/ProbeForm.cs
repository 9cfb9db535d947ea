using Zelk.Shell;

namespace Zelk.Tests.Shell;

/// <summary>A form that counts how often it is shown.</summary>
internal sealed class ProbeForm : UIBaseForms<ProbeForm>
{
    public int Shows { get; private set; }

    public override void Show() => Shows++;
}
