using System.Numerics;
using Alefba.Content;
using Alefba.Platform.Core;
using Alefba.Platform.Resources;

namespace Alefba.Gameplay;

// Booster effects: what a consumed booster does to the clock, the stones and the score.
public partial class GameplayController
{
    /// <summary>Seconds from a lose booster taken on the board to the segment's end, as for a loss at time-up.</summary>
    public const float LoseBoosterEndDelay = 0.6f;

    /// <summary>
    /// Uses up a booster stone: its effect, then the stone is eaten and its sound plays. Every
    /// way a booster is consumed (dragged onto a stone, a stone dragged onto it, fed to the
    /// monster) comes here.
    /// </summary>
    public void ConsumeBooster(BoosterController booster, LetterController? dragedLetter)
    {
        switch (booster.Model?.Type ?? Booster.BoosterType.NONE)
        {
            case Booster.BoosterType.FreezeTime: DoFreezeBooster(); break;
            case Booster.BoosterType.FireWrongLetter: DoFireBooster(booster, dragedLetter); break;
            case Booster.BoosterType.LoseSegment: DoLoseBooster(); break;
            case Booster.BoosterType.MagnetLetter: DoMagnetBooster(booster, dragedLetter); break;
            case Booster.BoosterType.SlowMovment: SlowMovmentBooster(booster, dragedLetter); break;
            case Booster.BoosterType.ShowCallout: ShowCalloutBooster(booster, dragedLetter); break;
            case Booster.BoosterType.BonusLetter: DoBounsLetterBooster(booster); break;
            case Booster.BoosterType.Shield: ShieldBooster(booster, dragedLetter); break;
        }
        booster.Eaten();
        booster.PlaySound();
    }

    public void DoFreezeBooster() => FreezeGauge?.startFrezz();

    /// <summary>
    /// The lose booster: the segment is lost at once. A loss ends at the monster's end-of-eat
    /// event; when the booster met a stone on the board no eating runs, so the end is invoked
    /// here as it is at time-up, or the board would wait with no stones until the clock ran out.
    /// </summary>
    public void DoLoseBooster()
    {
        bool inMouth = State == GameState.EatingLetter;
        SegmentLose();
        if (!inMouth && State == GameState.SegmentLoseAnimation) Invoke(nameof(OnEatAnimationEnd), LoseBoosterEndDelay);
    }

    public void DoFireBooster(BoosterController booster, LetterController? dragedLetter)
    {
        foreach (var l in AllLetters)
        {
            if (l == booster || l == dragedLetter || !IsDistractor(l) || l.State != LetterController.LetterState.Idle) continue;
            if (booster.Model?.EffectOnLetterPrefab is Template effect && l.Transform.parent != null)
            {
                var fx = World.Instantiate(effect, l.Transform.parent.GameObject);
                fx.Transform.LocalPosition = l.Transform.LocalPosition + new Vector3(0, 0, -1);
                fx.Transform.LocalScale *= l.Transform.LocalScale.X;
            }
            l.DisapearLost(0);
            Destroy(l.GameObject);
            return;
        }
    }

    public void DoMagnetBooster(BoosterController booster, LetterController? dragedLetter)
    {
        Boosters.ArmMagnet();
        addBoosterEfect(booster, 0, dragedLetter);
    }

    public void SlowMovmentBooster(BoosterController booster, LetterController? dragedLetter)
    {
        Boosters.Slow(GameplaySettings.BoosterSlowMovementDuration);
        addBoosterEfect(booster, GameplaySettings.BoosterSlowMovementDuration, dragedLetter);
    }

    public void ShowCalloutBooster(BoosterController booster, LetterController? dragedLetter)
    {
        CurrentActive?.reshowCallout();
        addBoosterEfect(booster, 0, dragedLetter);
    }

    public void ShieldBooster(BoosterController booster, LetterController? dragedLetter)
    {
        Boosters.Shield(4f);
        addBoosterEfect(booster, 4f, dragedLetter);
    }

    public void DoBounsLetterBooster(BoosterController booster)
    {
        if (!int.TryParse(booster.stone?.bonusScore, out int bonus)) bonus = 0;
        if (bonus == 0) bonus = GameplaySettings.BonusLetterBoosterScore;
        int added = IncreaseLevelScore(bonus, true);
        if (booster.Transform.parent != null) booster.addScorebubble(booster.Transform.parent.GameObject, added);
    }

    public void addBoosterEfect(BoosterController booster, float destroyAfter, LetterController? dragedLetter)
    {
        if (booster.Model?.EffectOnLetterPrefab is not Template effect) return;
        var target = dragedLetter;
        if (target == null)
            foreach (var l in AllLetters)
                if (l != booster && l.isDragable) { target = l; break; }
        if (target == null) return;
        var fx = World.Instantiate(effect, target.GameObject);
        fx.Transform.LocalPosition = Vector3.Zero;
        fx.Transform.LocalScale *= target.Transform.LocalScale.X;
        if (destroyAfter > 0) Destroy(fx, destroyAfter);
    }

    public void doDragMagnet(LetterController dragedLetter)
    {
        // A booster carried over the board is no stone to pull to; the magnet waits for a letter.
        if (!toDoMagnet || dragedLetter is BoosterController || !Boosters.TakeMagnet()) return;
        var monster = CurrentActive;
        if (CurrentMonsterInputType.IsLetterFamily())
        {
            foreach (var l in AllLetters)
                if (l != dragedLetter && !IsBeingFed(l) && l.stone?.value == dragedLetter.stone?.value) { l.magnetToLetter(dragedLetter); return; }
            return;
        }
        if (monster == null || !monster.IsGoodLetter(dragedLetter))
        {
            cancelDrag();
            return;
        }
        foreach (var l in AllLetters)
        {
            if (l == dragedLetter || IsBeingFed(l) || !monster.IsGoodNextLetter(l, dragedLetter.numSubLetters + 1)) continue;
            l.numSubLetters = 1;
            l.magnetToLetter(dragedLetter);
            dragedLetter.addCollectLetter(l);
            int added = IncreaseLevelScore(ScoreRules.Merge, true);
            dragedLetter.addScorebubble(dragedLetter.GameObject, added);
            return;
        }
    }
}
