/*
 * Sets up the offline banner and the wallet callback and returns without awaiting the connection;
 * scenes that need the player await Server.Ready themselves.
 */
using Parvane.Protocol;

namespace Parvane.Game;

/// <summary>Starts connecting, without waiting for it, and shows a banner for as long as the server is away.</summary>
[StartStep(20)]
internal sealed class ServerStep : IStartStep
{
    public Task Run(Scene root)
    {
        SceneObject banner = LoadHelper.LoadAssetSync<SceneObject>("Assets/Bundles/Shell/Offline.prefab")!.Clone();
        banner.KeepAcrossScenes();
        // Subscribed before connecting, so that the first change of state already reaches the
        // banner.
        Server.Reached += online => banner.Active = !online;
        Server.Connect(Init.Instance.SocketHostIP);
        NativeManager.Instance.RefreshWalletCallback = () => RefreshWallet().Detach();
        return Task.CompletedTask;
    }

    private static async Task RefreshWallet()
    {
        try
        {
            await Server.Ask<Done>(new RefreshPlayer());
            Notices.Show("Your wallet is up to date. Nothing is sold for money here.");
        }
        catch (RefusedException refused)
        {
            // Only a refusal by the server is caught and shown here.
            Notices.Show(refused.Message);
        }
    }
}
