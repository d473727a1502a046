/*
 * Offers three static, parameterless commands through AddToDevPanel, all available outside
 * minigames too. Each passes its work straight on to the wallet, the XP manager or the scene
 * loader.
 */
using Vantaro.Core.Economy;

namespace Vantaro.Core.DevTools;

/// <summary>The developer panel's commands that belong to no other class.</summary>
internal static class DevCommands
{
    private const float FullExp = 20_000_000;

    [AddToDevPanel("Add 1000 coins", showOutsideMinigames: true)]
    private static void AddCoins() => Wallet.Instance.AddCoins(1000);

    /// <summary>
    /// AddXP yields a routine, which takes effect only when started, here on the manager itself.
    /// </summary>
    [AddToDevPanel("FULL EXP", showOutsideMinigames: true)]
    private static void AddFullExp() => ManagerUserXP.Instance.StartRoutine(ManagerUserXP.Instance.AddXP(FullExp));

    /// <summary>
    /// The scene is registered only if DeveloperMode was set at startup.
    /// </summary>
    [AddToDevPanel("AD Testing", showOutsideMinigames: true)]
    private static void AdTesting() => ManagerScenes.LoadScene(AdsTestingScene.Name);
}
