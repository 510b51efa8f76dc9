namespace TolvSmph;

/// <summary>Says whether the machine is online, and tells the member when it is not, or only through mobile data.</summary>
public sealed class NetworkChecker
{
    bool showingDialog;

    public bool IsShowingDialog() => showingDialog;

    public bool IsConnectingNetwork()
    {
        switch (Stage.Find<INetwork>()?.Reachability)
        {
            case INetwork.Reach.CarrierData:
                showingDialog = true;
                DialogCommon.ShowNotice("本アプリではカラオケ再生毎に\n通信を行います\nWiFi環境をお持ちの場合は、WiFi接続の\nご利用をお勧めします", Closed);
                return true;
            case INetwork.Reach.None:
                showingDialog = true;
                DialogCommon.ShowError("ネットワークの接続が検出できません\nご利用の通信環境をご確認ください", Closed);
                return false;
            default:
                return true;
        }
    }

    void Closed() => showingDialog = false;
}
