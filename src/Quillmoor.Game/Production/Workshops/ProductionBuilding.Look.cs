/*
 * Keeps animation and particle effects in step with selection and work. ShowBuilding loads the
 * model and collects its emitters, Selected starts them if anything is queued, and HideDerivated
 * settles how the building looks once its panel closes. Every switch goes through SetEffects,
 * which keeps EffectsArePlaying equal to what the emitters do.
 */
namespace Quillmoor.Production;

// Whether the wheels turn and the chimney smokes.
public abstract partial class ProductionBuilding
{
    private const float SelectDelay = 0.1f;

    private (ParticleEmitter Emitter, float Rate)[] effects = [];
    private TimedTask? selecting;
    private AnimState animState = AnimState.Deselected;

    private enum AnimState
    {
        Selected,
        Deselected,
    }

    public bool EffectsArePlaying { get; private set; }

    /// <summary>Whether it is seen working once its panel has closed. Most kinds rest when as many goods wait as are queued.</summary>
    protected virtual bool LooksBusy => pickableResources.Count < Queue.Count;

    /// <summary>Off, its effects play only while its panel is open.</summary>
    protected virtual bool WorksUnwatched => true;

    protected override void OnPanelHidden()
    {
        selecting?.Stop();
        HideDerivated();
    }

    private static ParticleEmitter EffectAt(Node place) => place.Name switch
    {
        "Smoke" => Effects.Smoke(place),
        "Sparkle" => Effects.Glitter(place),
        "Splash" => Effects.Spray(place, rate: 6),
        _ => Effects.Foam(place, rate: 3),
    };

    private void ShowBuilding(bool popIn)
    {
        ShowLook(Data.ModelName, popIn);
        // Each rate is remembered before SetEffects(false) sets it to zero, as it could not be
        // restored otherwise. A model without an "Effects" node gives an empty array.
        effects = [.. (Look.Descendant("Effects")?.Children ?? []).Select(EffectAt).Select(emitter => (emitter, emitter.Rate))];
        SetEffects(false);
    }

    private void Selected()
    {
        // A repeated selection neither replays the sound nor restarts the effects.
        if (animState == AnimState.Deselected)
        {
            animState = AnimState.Selected;
            AudioManager.Play(AudioManager.instance.tapFx, playOnlyOnce: true);
            SetEffects(Queue.Count > 0);
        }
    }

    private void HideDerivated()
    {
        if (animState == AnimState.Selected)
        {
            animState = AnimState.Deselected;
            // By the default LooksBusy, one good waiting with two queued keeps it running, while
            // two and two let it rest.
            Animator.SetTrigger(LooksBusy ? Triggers.Running : Triggers.Unselected);
            SetEffects(LooksBusy && WorksUnwatched);
        }
    }

    private void EndProductionDerivated()
    {
        Animator.SetTrigger(Triggers.Unselected);
        SetEffects(false);
    }

    private void SetEffects(bool playing)
    {
        EffectsArePlaying = playing;
        foreach (var (emitter, rate) in effects)
        {
            emitter.Rate = playing ? rate : 0;
        }
    }
}
