/*
 * Plays a lost and regained server connection as the player sees it. The test connects, stops the
 * servers, puts a mute listener on the game port, and finally starts a real server there.
 * SaysOffline reads the on-screen sign, and the log shows the retries and the answers to wallet
 * refreshes.
 */
using System.Net.Sockets;
using Parvane.Loader;
using Parvane.LocalServer;
using Parvane.Net;

namespace Parvane.Playthrough;

public sealed class ConnectionTests
{
    private static bool SaysOffline => Stage.Find("/Offline") is not null;

    [Fact]
    public void Without_its_server_the_game_says_so_and_retries_until_it_is_back()
    {
        using var game = new GameRun("widgets");
        game.WaitUntil(() => NetSocket.Instance.CheckClientStatus() && !SaysOffline);
        game.StopServers();
        game.WaitUntil(() => SaysOffline);
        NativeManager.Instance.RefreshWallet();
        Assert.Contains("Notice: There is no connection to the server.", game.Engine.Logged(LogLevel.Information));
        // Two failure lines prove that the client tries again after a failed attempt.
        game.Engine.StepUntil(() => game.Engine.Logged(LogLevel.Error).Count(line => line == "Socket连接失败") >= 2);

        // A server that accepts and never answers is given up on as well.
        using (var silent = new TcpListener(game.ServerOptions.Address, ServerOptions.GamePort))
        {
            silent.Start();
            game.Engine.StepUntil(silent.Pending);
            using Socket ignored = silent.AcceptSocket();
            // A second pending connection while the first is still open shows that the client gave
            // up waiting and dialled anew.
            game.Engine.StepUntil(silent.Pending);
            Assert.True(SaysOffline);
        }

        // The mute listener has to be disposed before this, as both use the same port.
        using var back = new GameServer(game.ServerOptions);
        game.WaitUntil(() => !SaysOffline);
        NativeManager.Instance.RefreshWallet();
        game.WaitUntil(() => game.Engine.Logged(LogLevel.Information).Any(line => line.StartsWith("Notice: Your wallet")));
    }
}
