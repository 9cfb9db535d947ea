namespace Varl.Tools;

/// <summary>Calls back once, the first time that it is polled while its condition holds.</summary>
public sealed class TrigerInUpdate(VarlUtility.BoolDelegate checker, VarlUtility.VoidDelegate callBack)
{
    private VarlUtility.BoolDelegate _checker = checker;
    private VarlUtility.VoidDelegate _callBack = callBack;
    private bool _isTriged;

    public void ResetData(VarlUtility.BoolDelegate checker, VarlUtility.VoidDelegate callBack)
    {
        _checker = checker;
        _callBack = callBack;
        ResetData();
    }

    public void ResetData() => _isTriged = false;

    /// <summary>Polls the condition, and tells whether the trigger has fired by now.</summary>
    public bool Update()
    {
        if (!_isTriged && _checker())
        {
            _isTriged = true;
            _callBack();
        }

        return _isTriged;
    }
}
