using Alefba.Platform.Core;

namespace Alefba.Content;

/// <summary>
/// The dressing catalogue service: holds the accessory categories for the dressing screens and
/// the level end, and lets screens that open before the file is read wait for it.
/// </summary>
public sealed class DressingController : Component, Services.IStartupService
{
    private OrderedDictionary<int, DressingCategoriesTO> _dressing = new();
    private bool _isReady;
    private readonly List<Action> _onInitCallBack = new();

    [ThreadStatic] private static DressingController? _detached;

    /// <summary>The shared instance of the current world (or a detached catalogue on this thread); a second copy destroys itself.</summary>
    public static DressingController? Instance => Services.SharedInstance.Get<DressingController>() ?? _detached;

    /// <summary>A catalogue without a scene object, for tools and tests; it becomes the shared instance.</summary>
    public static DressingController CreateDetached()
    {
        var controller = new DressingController();
        _detached = controller;
        return controller;
    }

    protected override void Awake()
    {
        if (Services.SharedInstance.Register(this)) Services.SingletonLoader.CheckSingleton();
    }

    protected override void OnDestroy()
    {
        if (GameObject is not null) Services.SharedInstance.Unregister(this);
        if (_detached == this) _detached = null;
    }

    /// <summary>Start-up: the catalogue is read by the content service; nothing to do until then.</summary>
    public void StartService() { }

    /// <summary>Category id to category, in file order. Empty (never null) until the file is read.</summary>
    public OrderedDictionary<int, DressingCategoriesTO> Dressing
    {
        get => _dressing;
        set
        {
            _dressing = value ?? new();
            _isReady = true;
            var waiting = _onInitCallBack.ToArray();
            _onInitCallBack.Clear();
            foreach (var callBack in waiting) callBack();
        }
    }

    public bool IsReady => _isReady;

    /// <summary>Runs the callback as soon as the catalogue is there: at once when it already is.</summary>
    public void onInit(Action? callBack)
    {
        if (callBack == null) return;
        if (_isReady) callBack();
        else _onInitCallBack.Add(callBack);
    }

    /// <summary>The item that finishing the level with this 0-based index opens, or −1.</summary>
    public int isNewItemAvailable(int inLevelId)
    {
        foreach (var category in _dressing.Values)
            foreach (var item in category.items ?? [])
                if (item != null && item.openInLevel == inLevelId) return item.id;
        return -1;
    }
}
