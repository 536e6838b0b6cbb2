/*
 * Fills and empties the board: the background, the stones, and the monster's bubble with its mouth
 * button. Letters start from LauncherPoint, which UpdateLauncherPoint reads from the loaded
 * background, so the background has to be loaded first, then the point updated, then CreateLetters
 * called. CreateLetters finds a place for each stone and passes it to createLetter or
 * createBooster, which add a holder to LettersPanel; DestroyLetters empties that panel.
 * CreateMonsters and DestroyMonsters do the same for MonsterPanel and keep CurrentActive and the
 * mouth button in step with it.
 */
using System.Numerics;
using Alefba.Content;
using Alefba.Friends;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.Resources;
using Alefba.Platform.UI;

namespace Alefba.Gameplay;

// Building and clearing the board: background, launcher point, stones and the monster.
public partial class GameplayController
{
    public const string BackgroundFolder = "Gameplay/Background/";
    public const string BoostersFolder = "Gameplay/Boosters/";

    public GameObject? LevelBackground { get; private set; }
    public Vector2 LauncherPoint { get; private set; }
    public Template? ltrPrefab { get; private set; }

    private StoneDemonstration? _demonstration;

    /// <summary>What a demonstration (the feeding tutorial) may do with this board's stones.</summary>
    public IStoneDemonstration Demonstration => _demonstration ??= new StoneDemonstration(this);
    private IBoardMonster? _currentMonster;

    public IBoardMonster? CurrentMonster
    {
        // The figure is searched for only while nothing is cached, so after another monster is
        // placed UpdateCurrentMonster must be called, or the former one is still returned. With no
        // figure in the world, each read searches again and gives null.
        get
        {
            if (_currentMonster == null) UpdateCurrentMonster();
            return _currentMonster;
        }
    }

    public void UpdateCurrentMonster() =>
        _currentMonster = World.Find(MonsterFigureTemplates.FigureName)?.GetComponent<BoardMonsterSource>()?.monster;

    /// <summary>
    /// An empty name picks a random theme. With no themes, or when the template is missing, the
    /// method returns before anything is destroyed, so the present background stays.
    /// </summary>
    public void LoadBackground(string background)
    {
        if (string.IsNullOrEmpty(background))
        {
            if (backgrounds.Length == 0) return;
            background = backgrounds[World.Random.Range(0, backgrounds.Length)];
        }
        var template = World.Templates.Get(BackgroundFolder + background);
        if (template == null)
        {
            World.Log.Warning("Template is missing: " + BackgroundFolder + background);
            return;
        }
        LoadBackground(template);
    }

    public void LoadBackground(Template background)
    {
        DestroyBackground();
        var obj = World.Instantiate(background);
        obj.name = "LevelBackground";
        LevelBackground = obj;
    }

    public void DestroyBackground()
    {
        if (LevelBackground != null) Destroy(LevelBackground);
        LevelBackground = null;
    }

    /// <summary>
    /// A background without a "Launcher" child leaves LauncherPoint at its former value. The point
    /// is converted to the coordinates of the canvas that holds LettersPanel.
    /// </summary>
    public void UpdateLauncherPoint()
    {
        var launcher = LevelBackground?.FindChild("Launcher");
        if (launcher == null) return;
        LauncherPoint = BoardCoordinates.FromWorld(World, launcher.Transform.position, BoardCoordinates.CanvasOf(LettersPanel));
    }

    // ----- stones -----

    public void CreateLetters()
    {
        var segment = CurrentSegment;
        if (segment?.Stones == null) return;
        var locations = new List<GameObject?>(LettersLocations);
        // Ids that stones without their own place draw from. Pieces that are not whole numbers are
        // dropped, so "3,x,7" gives 3 and 7, and an id listed twice can be drawn twice.
        var freeIds = new List<int>();
        if (!string.IsNullOrWhiteSpace(segment.SpawnIds))
            foreach (var piece in segment.SpawnIds.Trim().Split(','))
                if (int.TryParse(piece, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int id)) freeIds.Add(id);

        for (int i = segment.Stones.Length - 1; i >= 0; i--)
        {
            var stone = segment.Stones[i];
            try { CreateStone(stone, locations, freeIds); }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // One broken stone stays off the board; the others are still made.
                World.Log.Warning("A stone could not be made: " + e.Message);
            }
        }
    }

    private void CreateStone(Stone stone, List<GameObject?> locations, List<int> freeIds)
    {
        float chance = stone.chanceToShow;
        if (chance != 0 && chance < 100 && chance > 100 * World.Random.value) return;
        GameObject? location;
        // The place comes from the first entry of spawnIds, else from the stone's own spawnId if
        // that is a number, else from a random free id. A drawn id is removed from the shared
        // list, so the next stone cannot draw the same entry.
        if (stone.spawnIds.Length > 0) location = getLocationBySpawnId(locations, stone.spawnIds[0]);
        else if (int.TryParse(stone.spawnId, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int own))
            location = getLocationBySpawnId(locations, own);
        else
        {
            stone.spawnId = "";
            location = null;
            if (freeIds.Count > 0)
            {
                int k = World.Random.Range(0, freeIds.Count);
                location = getLocationBySpawnId(locations, freeIds[k]);
                freeIds.RemoveAt(k);
            }
        }
        // Reached without a place when the id matches no location or the free ids have run out;
        // the stone is then left off the board.
        if (location == null) return;
        var kind = StoneValue.Parse(stone.value);
        switch (kind.Kind)
        {
            // Stands for whatever booster the current monster carries. If there is no monster or
            // it is not ready, the place stays empty.
            case StoneValue.Kinds.MonsterBooster:
                if (CurrentMonster is { IsReady: true } m) createBooster(m.booster, stone, location);
                break;
            case StoneValue.Kinds.Booster: createBooster(kind.Booster, stone, location); break;
            default: createLetter(stone, location); break;
        }
    }

    public void createLetter(Stone stone, GameObject location)
    {
        if (ltrPrefab == null || LettersPanel == null) return;
        var holder = World.CreateObject("Letter Stone", LettersPanel);
        holder.AddComponent<LetterTouchController>();
        // The holder sits at the final place while the letter inside it starts at the launcher;
        // Init receives the final place as its target.
        holder.Transform.position = location.Transform.position;
        var obj = World.Instantiate(ltrPrefab, holder);
        var launcher = new Vector3(LauncherPoint.X, LauncherPoint.Y, 0);
        obj.Transform.position = launcher;
        var letter = obj.GetComponent<LetterController>();
        letter?.PlaceOn(this);
        letter?.Init(stone, location.Transform.position, location.GetComponent<LetterSpawn>()?.id ?? 0);
    }

    public void createBooster(Booster.BoosterType boosterType, Stone stone, GameObject location)
    {
        if (boosterType == Booster.BoosterType.NONE || BoosterPrefab == null || LettersPanel == null) return;
        var holder = World.CreateObject("Booster Stone", LettersPanel);
        holder.AddComponent<LetterTouchController>();
        var obj = World.Instantiate(BoosterPrefab, holder);
        obj.Transform.position = location.Transform.position;
        // The enum's number indexes BoosterNames, so that array must keep the enum's order or a
        // stone would load another booster's record. NONE has already returned above.
        var path = BoostersFolder + Booster.BoosterNames[(int)boosterType];
        var record = World.Resources.LoadRecord<Booster>(path);
        var booster = obj.GetComponent<BoosterController>();
        booster?.PlaceOn(this);
        booster?.Init(stone, record, location.Transform.position, location.GetComponent<LetterSpawn>()?.id ?? 0);
    }

    public GameObject? getLocationBySpawnId(int spawnId) => Stones.PlaceOf(spawnId);

    public static GameObject? getLocationBySpawnId(IReadOnlyList<GameObject?> locations, int spawnId) => BoardStones.PlaceOf(locations, spawnId);

    // ----- the monster -----

    public void CreateMonsters()
    {
        var m = CurrentMonster;
        // Without a monster, or when it names no prefab, the standard callout is used. If no
        // object can be made, the method returns with the mouth button left as it was.
        var path = m?.MonsterPrefab ?? BoardMonster.CalloutTemplate;
        var obj = World.Instantiate(path, MonsterPanel);
        if (obj == null) return;
        obj.SetActive(true);
        var callout = obj.GetComponent<MonsterCalloutController>();
        CurrentActive = callout;
        callout?.PlaceOn(this);
        callout?.Init();
        SetMonsterHole(true);
    }

    public void DestroyMonsters()
    {
        // Counting down keeps the remaining indexes valid even if a child leaves the list as it is
        // destroyed. CurrentActive is cleared and the mouth switched off even when there is no
        // panel.
        if (MonsterPanel != null)
            for (int i = MonsterPanel.Transform.ChildCount - 1; i >= 0; i--) Destroy(MonsterPanel.Transform.GetChild(i).GameObject);
        CurrentActive = null;
        SetMonsterHole(false);
    }

    public void DestroyLetters()
    {
        if (LettersPanel == null) return;
        for (int i = LettersPanel.Transform.ChildCount - 1; i >= 0; i--) Destroy(LettersPanel.Transform.GetChild(i).GameObject);
    }

    /// <summary>
    /// Only the button and image components are switched, not the object, so its position can still
    /// be read by getMonsterHandPosition.
    /// </summary>
    public void SetMonsterHole(bool enabled)
    {
        if (MonsterHoleButton == null) return;
        var button = MonsterHoleButton.GetComponent<Button>();
        if (button != null) button.enabled = enabled;
        var image = MonsterHoleButton.GetComponent<Image>();
        if (image != null) image.enabled = enabled;
    }

    public Vector2 getMonsterHandPosition()
    {
        var p = MonsterHoleButton?.Transform.position ?? Vector3.Zero;
        // The bubble's own hand comes first, then the figure's "Hand" descendant. With neither,
        // the result is the mouth button's position, or zero if there is no button.
        var hand = CurrentActive?.Hand ?? World.Find(MonsterFigureTemplates.FigureName)?.FindDescendant("Hand");
        if (hand != null) return BoardCoordinates.FromWorld(World, hand.Transform.position, BoardCoordinates.CanvasOf(GamePanel));
        return new Vector2(p.X, p.Y);
    }
}
