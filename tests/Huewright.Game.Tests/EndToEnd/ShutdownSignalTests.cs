/// <summary>
/// Sends each signal to a fresh game once its level has started, expecting exit code 0 and a last
/// log line that names the signal, such as "Closing on SIGTERM".
/// </summary>
[Collection(RealWindowCollection.Name)]
public sealed class ShutdownSignalTests
{
    [RealWindowFact]
    public void A_terminate_or_interrupt_signal_closes_the_game_in_order()
    {
        foreach (string signal in new[] { "TERM", "INT" })
        {
            using var game = GameProcess.Start();
            game.WaitFor(() => game.CountLog(line => line.EndsWith("has started.", StringComparison.Ordinal)) == 1, 40, "the game scene to start");

            Assert.Equal(0, game.SignalAndWait(signal, 20));
            Assert.Equal("Closing on SIG" + signal, game.LogLines()[^1]);
        }
    }
}
