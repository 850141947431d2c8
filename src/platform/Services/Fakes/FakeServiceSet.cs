namespace Engine.Testing;

/// <summary>One recording fake of every player service, sharing one call log, registered in a runtime in one call.</summary>
public sealed class FakeServiceSet
{
    /// <summary>A set of fresh fakes writing to one shared <see cref="Calls"/> log.</summary>
    public FakeServiceSet()
    {
        Calls = new ServiceCallLog();
        Advertising = new FakeAdvertising(Calls);
        GameServices = new FakeGameServices(Calls);
        Notifications = new FakeLocalNotifications(Calls);
        CrossPromotion = new FakeCrossPromotion(Calls);
        RatePrompt = new FakeRatePrompt(Calls);
    }

    /// <summary>Every call to any of the fakes, in order.</summary>
    public ServiceCallLog Calls { get; }

    /// <summary>The advertising fake.</summary>
    public FakeAdvertising Advertising { get; }

    /// <summary>The game-services fake.</summary>
    public FakeGameServices GameServices { get; }

    /// <summary>The local-notifications fake.</summary>
    public FakeLocalNotifications Notifications { get; }

    /// <summary>The cross-promotion fake.</summary>
    public FakeCrossPromotion CrossPromotion { get; }

    /// <summary>The rate-prompt fake.</summary>
    public FakeRatePrompt RatePrompt { get; }

    /// <summary>Registers a new set of fakes in <paramref name="runtime"/>'s services and returns it.</summary>
    public static FakeServiceSet Register(Runtime runtime)
    {
        var set = new FakeServiceSet();
        set.RegisterIn(runtime.Services);
        return set;
    }

    /// <summary>Registers these fakes in a service registry, replacing whatever was there.</summary>
    public void RegisterIn(ServiceRegistry services)
    {
        services.Register<IAdvertising>(Advertising);
        services.Register<IGameServices>(GameServices);
        services.Register<ILocalNotifications>(Notifications);
        services.Register<ICrossPromotion>(CrossPromotion);
        services.Register<IRatePrompt>(RatePrompt);
    }
}
