using Veskaro.Platform.Engine;

namespace Veskaro.Game.platform;

/// <summary>
/// A guarded block around ad and analytics steps: a failure writes its message to the debug log and the
/// rest of the block is skipped, so the caller's own steps go on. Ads and analytics must never break play.
/// </summary>
public static class Guarded
{
    public static void Run(Action block)
    {
        try
        {
            block();
        }
        catch (Exception ex)
        {
            Log.Warn(ex.Message);
        }
    }
}
