using Alefba.Platform.Core;
using Alefba.Platform.Diagnostics;
using Alefba.Platform.Storage;
using Alefba.Profiles;

namespace Alefba.SaveWorker;

/// <summary>
/// Starts the game's profile services on a store that holds current profiles far along and, beside
/// them, the older layout's keys of a child who had only reached an early level, with the layout
/// version lost; then lets the converter run, over and over (the version row is removed again after
/// each run), so a test can kill the process in the middle of a conversion and look at the file.
/// </summary>
public static class MigrationLoop
{
    public const int CurrentLevel = 120;
    public const int OlderLevel = 5;

    /// <summary>Fills a new settings file: four current profiles at <see cref="CurrentLevel"/>, older keys at <see cref="OlderLevel"/>.</summary>
    public static void Prepare(string storePath)
    {
        using var store = SqliteSettingsStore.Open(storePath);
        using var world = GameWorld.Create(new WorldOptions { Settings = store, Log = new DevLog() });
        var services = world.CreateObject("Services");
        services.AddComponent<SaveStatConnector>();
        var users = services.AddComponent<UsersController>();
        for (int k = 0; k < SaveLoop.Profiles; k++)
        {
            var profile = users.userData(k);
            SaveLoop.MakeFull(profile);
            SaveLoop.Change(profile, k, CurrentLevel);
            for (int i = 0; i < SaveLoop.Levels; i++) profile.setLevelStars(i, 3);
        }
        users.SaveAllData();
        for (int p = 0; p < StateConverter_2.LegacyProfileCount; p++)
        {
            store.SetInt($"U_{p}_LevelOpenIndex", OlderLevel);
            store.SetInt($"U_{p}_LastPlayingLevel", OlderLevel);
            for (int i = 0; i < SaveLoop.Levels; i++) store.SetInt($"U_{p}_LevelStars_{i}", 1);
        }
        store.Save();
    }

    public static void Run(string storePath, Action? onReady = null)
    {
        for (bool first = true; ; first = false)
        {
            // A new store and world each time, as a new start of the game would be; the world
            // closes the store when it is disposed.
            var store = SqliteSettingsStore.Open(storePath, new DevLog(), busyWaitSeconds: 10);
            if (first) onReady?.Invoke();
            using var world = GameWorld.Create(new WorldOptions { Settings = store, Log = new DevLog() });
            var services = world.CreateObject("Services");
            services.AddComponent<SaveStatConnector>();
            services.AddComponent<UsersController>();
            services.AddComponent<StateConverter_2>();
            for (int frame = 0; frame < 3; frame++) world.Step(1f / 60f);
            store.DeleteKey("DataVersion");
            store.Save();
        }
    }
}
