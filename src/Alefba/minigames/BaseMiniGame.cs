using Alefba.Friends;
using Alefba.Platform.Animation;
using Alefba.Platform.Audio;
using Alefba.Platform.Core;
using Alefba.Profiles;
using Alefba.TextAudio;
using Alefba.Widgets;

namespace Alefba.Minigames;

/// <summary>
/// What every mini-game shares: the title and its sound when it starts, the victory picture and
/// the victory voice chosen by how the monster felt, and the report to the host.
/// </summary>
public abstract class BaseMiniGame : Component
{
    /// <summary>Set once the game has been won; a second completion is ignored.</summary>
    public bool GameOver { get; private set; }
    public GameObject? TitleImage;
    public AudioClip? TitleSound;
    public GameObject? VictoryImage;
    public AudioClip? VictoryFromAngry;
    public AudioClip? VictoryFromBored;
    public AudioClip? VictoryFromSad;
    /// <summary>The animation controller of the scene's "monster", when there is one.</summary>
    public Animator? animController { get; private set; }
    public Monster? CurrentMonster { get; private set; }

    /// <summary>Each game calls this when its object is shown.</summary>
    protected void StartMiniGame()
    {
        VictoryImage?.SetActive(false);
        AudioController.Instance?.PlaySound(TitleSound, 1f, 1f, true);
        GameObject.SetActive(true);
        var monster = World.Find(Friends.MonsterFigureTemplates.FigureName);
        animController = monster?.GetComponentInChildren<Animator>(true);
        GameOver = false;
    }

    public virtual void init(Monster? monster)
    {
        CurrentMonster = monster;
        SetBool("IsMiniGame", true);
    }

    /// <summary>The victory: the picture pops in, the monster's voice thanks the child, the host takes over.</summary>
    public void EndMiniGame()
    {
        if (VictoryImage != null)
        {
            VictoryImage.Transform.LocalScale = System.Numerics.Vector3.Zero;
            VictoryImage.SetActive(true);
        }
        playHappySound();
        // A picture with its own pops outlives the game's object; the others pop with the game.
        if (GetComponent<UIPopupPanel>() is { } popup && VictoryImage != null && VictoryImage.GetComponent<VictoryPicture>() == null)
        {
            popup.PopInAny(VictoryImage, 0f, 5f);
            popup.PopOutAny(VictoryImage, 6f, 2f);
        }
        onMiniGameDone();
        GameOver = true;
    }

    public void playHappySound()
    {
        var audio = AudioController.Instance;
        if (audio == null || CurrentMonster == null) return;
        var clip = CurrentMonster.EmotionType switch
        {
            MonsterEmotionTypes.Angry => VictoryFromAngry,
            MonsterEmotionTypes.Bored => VictoryFromBored,
            _ => VictoryFromSad,
        };
        if (clip != null) audio.PlaySound(clip, 1f, 1f, true);
    }

    public void onMiniGameDone() => MiniGameController.Instance?.onMiniGameDone();

    /// <summary>Sets a parameter the figure's controller knows; a still figure without it is left alone.</summary>
    protected void SetBool(string name, bool value)
    {
        if (Has(name)) animController!.SetBool(name, value);
    }

    protected void SetInteger(string name, int value)
    {
        if (Has(name)) animController!.SetInteger(name, value);
    }

    private bool Has(string name) =>
        animController?.RuntimeAnimatorController?.Parameters.Exists(p => p.Name == name) == true;
}
