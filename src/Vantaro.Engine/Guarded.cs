namespace Vantaro.Engine;

/// <summary>Calls into game code so that an exception is logged and ends only that call.</summary>
internal static class Guarded
{
    public static void Call<T>(T target, Action<T> call)
        where T : notnull => Call(target, call, static (target, call) => call(target));

    public static void Call<T, TArgument>(T target, TArgument argument, Action<T, TArgument> call)
        where T : notnull
    {
        try
        {
            call(target, argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, target);
        }
    }
}
