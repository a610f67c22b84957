using System.Diagnostics;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace Foyer.Engine;

/// <summary>
/// Names the game's module whose initialiser, or one of whose types' initialisers, has thrown. The runtime runs an
/// initialiser where its code is first used, which may be anywhere: while a scene is made, in a component's call, in a
/// task or on a worker; and it reports the failure as a <see cref="TypeInitializationException"/> that names a type
/// at best, and for a module's own initialiser only "&lt;Module&gt;". So it is caught as it is thrown, wherever that
/// is, and told once, beside the exception that whoever catches it logs.
/// </summary>
internal sealed class FailedInitialisers
{
    [ThreadStatic]
    private static bool isNaming;

    private readonly AssemblyLoadContext modules;
    private readonly HashSet<string> named = [];
    private readonly Lock gate = new();

    public FailedInitialisers(AssemblyLoadContext modules)
    {
        this.modules = modules;
        AppDomain.CurrentDomain.FirstChanceException += OnThrown;
    }

    /// <summary>Stops watching, when the run ends.</summary>
    public void Stop() => AppDomain.CurrentDomain.FirstChanceException -= OnThrown;

    /// <summary>The line that names the module and says why, or null for a failure outside the game's modules.</summary>
    private string? Describe(TypeInitializationException failure)
    {
        // The cause's trace ends in the initialiser that the runtime ran: its module is the one that failed, which need
        // not be the module of the code that used it.
        if (failure.InnerException is not { } cause
            || new StackTrace(cause, fNeedFileInfo: false).GetFrames() is not [.., var initialiser]
            || initialiser.GetMethod()?.Module.Assembly is not { } module
            || AssemblyLoadContext.GetLoadContext(module) != modules)
            return null;

        var which = failure.TypeName is null or "<Module>"
            ? "its initialiser"
            : $"the initialiser of {failure.TypeName}";
        return $"[HotUpdate] The module {module.GetName().Name}.dll failed as it started: {which} threw "
            + $"{cause.GetType().Name}: {Log.Excerpt(cause.Message)}";
    }

    // Called for every exception that any thread throws, before it is caught: it must be quick, and never throw.
    private void OnThrown(object? sender, FirstChanceExceptionEventArgs thrown)
    {
        if (thrown.Exception is not TypeInitializationException failure || isNaming)
            return;

        isNaming = true;
        try
        {
            // The runtime throws the failure again at every later use.
            if (Describe(failure) is { } line && IsNew(line))
                Log.Error(line);
        }
        catch (Exception)
        {
            // The exception in flight tells the rest.
        }
        finally
        {
            isNaming = false;
        }
    }

    private bool IsNew(string line)
    {
        lock (gate)
            return named.Add(line);
    }
}
