namespace Foyer.Engine;

/// <summary>A component that can be enabled, takes part in frames, and hosts tasks and delayed calls.</summary>
public abstract class Behaviour : Component
{
    private List<FrameTask>? tasks;
    private List<DelayedCalls.Call>? calls;
    private CancellationTokenSource? lifetime;
    private MainThreadContext? context;
    private bool hasStarted;

    /// <summary>Whether the behaviour runs while its object is active.</summary>
    public bool Enabled
    {
        get;
        set
        {
            Host.RequireMainThreadOfAny();
            field = value;
            CatchUp();
        }
    } = true;

    /// <summary>Whether the behaviour is enabled and its object active.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>
    /// Cancelled when the behaviour is destroyed. Slow work that its tasks start (a request, an archive being opened)
    /// stops with it.
    /// </summary>
    public CancellationToken Lifetime => Lifetimes.Of(ref lifetime);

    /// <summary>
    /// The context that is current while the engine runs this behaviour's code, made on first need: what the code
    /// awaits comes back to the main thread through it, known as this behaviour's.
    /// </summary>
    internal MainThreadContext Context => context ??= Host.Running.Continuations.For(this);

    /// <summary>The <see cref="CallList"/>s that hold this behaviour, one bit each.</summary>
    internal int Listings { get; set; }

    /// <summary>
    /// Starts a frame-stepped task, whose first step runs inside this call. It ends when the object is deactivated or
    /// the behaviour destroyed, but not when the behaviour is only disabled.
    /// </summary>
    public FrameTask StartTask(IEnumerable<Wait> steps)
    {
        var runner = Host.Current.Tasks;
        var task = new FrameTask(runner, this, steps);
        if (IsDestroyed || !SceneObject.IsActiveInHierarchy)
        {
            Log.Error($"{this} cannot start a task: it is inactive or destroyed.", this);
            task.Stop();
            return task;
        }

        tasks ??= [];
        tasks.RemoveAll(static task => task.IsDone);
        tasks.Add(task);
        runner.Start(task);
        return task;
    }

    /// <summary>Ends every task of this behaviour.</summary>
    public void StopTasks()
    {
        Host.RequireMainThreadOfAny();
        var stopping = tasks;
        tasks = null;
        stopping?.ForEach(static task => task.Stop());
    }

    /// <summary>Calls a parameterless method of this behaviour after some game time, active or not by then.</summary>
    public void CallLater(string methodName, float seconds)
    {
        Host.RequireMainThreadOfAny();
        if (NamedMethods.Find(GetType(), methodName, static method => method.GetParameters() is []) is not { } method)
        {
            Log.Error($"{this} has no method {methodName}() to call later.", this);
            return;
        }

        calls ??= [];
        calls.RemoveAll(static call => call.IsOver);
        calls.Add(Host.Current.DelayedCalls.Add(this, method, seconds));
    }

    /// <summary>Cancels every delayed call of a method that has not run yet.</summary>
    public void CancelCalls(string methodName)
    {
        Host.RequireMainThreadOfAny();
        foreach (var call in calls ?? [])
        {
            if (call.MethodName == methodName)
                call.Cancel();
        }
    }

    internal override void CatchUp()
    {
        if (!IsLive)
            StopTasks();
        if (IsRunning == (IsLive && Enabled))
            return;

        IsRunning = !IsRunning;
        if (IsRunning)
        {
            Host.Current.LifeCycle.Enlist(this, hasStarted);
            Guard.RunAs(this, this, static behaviour => behaviour.OnEnabled());
        }
        else
        {
            Guard.RunAs(this, this, static behaviour => behaviour.OnDisabled());
            if (!IsLive)
                StopTasks();
        }
    }

    internal void Start()
    {
        if (hasStarted || !IsRunning)
            return;

        hasStarted = true;
        Host.Current.LifeCycle.Enlist(this, hasStarted);
        Guard.RunAs(this, this, static behaviour => behaviour.OnStart());
    }

    private protected override void Release()
    {
        calls?.ForEach(static call => call.Cancel());
        calls = null;
        Lifetimes.End(ref lifetime, this);
    }

    internal static CallList FixedStepCalls() => new(1, nameof(OnFixedStep), static it => it.OnFixedStep());

    internal static CallList FrameCalls() => new(2, nameof(OnFrame), static it => it.OnFrame());

    internal static CallList LateFrameCalls() => new(4, nameof(OnLateFrame), static it => it.OnLateFrame());

    /// <summary>Called each time the behaviour begins to run.</summary>
    protected virtual void OnEnabled() { }

    /// <summary>Called once, before the first frame that the behaviour takes part in.</summary>
    protected virtual void OnStart() { }

    /// <summary>Called at every fixed step, before physics.</summary>
    protected virtual void OnFixedStep() { }

    /// <summary>Called every frame.</summary>
    protected virtual void OnFrame() { }

    /// <summary>Called every frame, after tasks, tweens and animation.</summary>
    protected virtual void OnLateFrame() { }

    /// <summary>Called each time the behaviour stops running, its destruction included.</summary>
    protected virtual void OnDisabled() { }
}
