namespace Zibbies.Engine.Diagnostics;

/// <summary>
/// Runs a callback at an engine boundary: an exception is logged as an error and the frame goes on.
/// </summary>
public static class Safe
{
    public static void Run(Action action, string where)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, where);
        }
    }

    public static bool Try(Func<bool> action, string where)
    {
        try
        {
            return action();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, where);
            return false;
        }
    }
}
