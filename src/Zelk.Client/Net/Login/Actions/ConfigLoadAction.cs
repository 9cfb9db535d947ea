using System.Collections;
using Zelk.Assets;
using Zelk.Foundation;

namespace Zelk.Login;

/// <summary>Loads the text tables. The start window's script loads the rest, and makes the next move.</summary>
internal sealed class ConfigLoadAction : StateAction
{
    public override void Active() => KQCoroutine.DispatchService(Load());

    private static IEnumerator Load()
    {
        int counter = 0;
        yield return KQCoroutine.DispatchService(LanguageMgr.Instance.InitConfig(OnReport));
        if (counter >= 0)
            LoginMgr.Instance.LoadConfig(counter);

        // A report is the number of tables, or negative when one has failed.
        void OnReport(int report)
        {
            if (report >= 0)
            {
                LoginMgr.Instance.OnExtralConfigLoad(++counter, report);
                return;
            }

            counter = report;
            ConfigFileMgr.Instance.OnLoadFail();
        }
    }
}
