using Alefba.Platform.Core;
using Alefba.Profiles;

namespace Alefba.Shell;

/// <summary>
/// Warm-up of the first scene: reads the current profile's collection once, which gives a new
/// child the first friend and loads every collected monster's record with its gauges and mood,
/// so the first screen that shows monsters does not pay for it.
/// </summary>
public sealed class LoadFirstAssets : Component
{
    public IProfileMonster[] Loaded { get; private set; } = [];

    protected override void Start()
    {
        var users = UsersController.Instance;
        if (users == null)
        {
            World.Log.Warning("Monster collection not warmed up: no profile store");
            return;
        }
        Loaded = users.userData().getCollectedMonsters;
    }
}
