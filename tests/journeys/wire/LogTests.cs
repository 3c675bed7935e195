/*
 * Plays a session with both servers' network logging at full and checks that no credential reaches
 * the log. A recorder collects the lines while the player signs in, renames the team and changes
 * the alias. The secrets are then read from the live account and configs, and each is searched for
 * in what was collected.
 */
using BackendConfig = Qorbit.ConnectionConfig;
using GameConfig = ZT.Online.ConnectionConfig;

namespace Gridvale.Journeys;

public sealed class LogTests
{
    [Fact]
    public void TheFullLogOfBothServersHoldsNoSessionTokenOrKey()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            var full = NetworkLogLevel.Full;
            ConfigManager.SetConfig(new NetworkLogging { Backend = full, GameServer = full });
            ConfigManager.SetConfig(new DebugCategories { WriteDebugLines = true });
            List<string> lines = [];
            void Record(Severity severity, string line) => lines.Add(line);
            // The recorder is attached before StartAtCampus, so the lines written while signing in
            // are searched too.
            Diagnostics.Logged += Record;
            player.StartAtCampus();
            var users = AppManager.OnlineServiceManager.GetQorbitService<UserService>();
            player.Send(new ChangeNameRequest(), "NIGHT OWLS");
            player.Result(users.ChangeCurrentUserAlias("Owl"));
            // Detaching here freezes the list, so nothing is added while the assertions walk
            // through it.
            Diagnostics.Logged -= Record;

            var account = users.CurrentUser!;
            var backend = ConfigManager.Require<BackendConfig>();
            var game = ConfigManager.Require<GameConfig>();
            byte[] backendSecret = backend.AppSecretBytes.Bytes, backendControl = backend.ControlBytes.Bytes;
            string[] credentials =
            [
                account.SessionID, account.PrimaryAuthService!.Token!, backend.AppKey,
                Hex(backendSecret), Hex(backendControl), SigningKey(backendSecret, backendControl),
                game.PostSecret, game.PostControl, SigningKey(Bytes(game.PostSecret), Bytes(game.PostControl)),
                game.GetSecret, game.GetControl, SigningKey(Bytes(game.GetSecret), Bytes(game.GetControl)),
            ];

            // These four checks keep the test from passing on an empty log: both directions, both
            // servers and the typed name must have been recorded before the absence of secrets
            // means anything.
            Assert.Contains(lines, line => line.StartsWith("JSON Request") && line.Contains("session_id"));
            Assert.Contains(lines, line => line.StartsWith("JSON Response") && line.Contains("token"));
            Assert.Contains(lines, line => line.Contains("JSON Response") && line.Contains("[ZTServer]"));
            Assert.Contains(lines, line => line.Contains("NIGHT OWLS"));
            // Case is ignored because the helpers write hex in lower case, while a log line could
            // hold the same bytes as upper-case hex.
            Assert.All(credentials, credential => Assert.DoesNotContain(
                lines, line => line.Contains(credential, StringComparison.OrdinalIgnoreCase)));
        });
    }

    private static byte[] Bytes(string hex) => Convert.FromHexString(hex);

    private static string Hex(byte[] bytes) => Convert.ToHexStringLower(bytes);

    // The key is the secret mixed with the control table, written out as text.
    private static string SigningKey(byte[] secret, byte[] control) =>
        Hex([.. secret.Select((value, i) => i < 16 ? (byte)(value ^ control[i]) : (byte)0)]);
}
