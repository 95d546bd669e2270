/*
 * Drives one shader float from a start to an end value over time and then reports back once.
 * Initialize takes the tuning and hides the renderer; Play shows it and starts a routine, which
 * hides it again and calls back at the end. Stop ends a run early and drops its callback, so
 * whoever waited for it hears nothing.
 */
using System.Collections;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.World.Cleaning;

/// <summary>The flash played between two dirt layers, driving the blink shader's progress.</summary>
public sealed class CMBlink : Behaviour
{
    public const string ProgressProperty = "_BlinkProgress";

    public MeshRenderer? _meshRenderer;
    public float _duration = 1f;
    public float _startProgress;
    public float _endProgress = 1f;

    private Routine? _playRoutine;
    private MaterialPropertyBlock? _mpb;
    private Action? _callback;

    public bool IsPlaying => _playRoutine is { IsRunning: true };

    public void Initialize(CMConfig config)
    {
        if (config.StartBlinkProgress >= 0f) _startProgress = config.StartBlinkProgress;
        if (config.EndBlinkProgress >= 0f) _endProgress = config.EndBlinkProgress;
        if (config.BlinkDuration >= 0f) _duration = config.BlinkDuration;
        _mpb = new MaterialPropertyBlock();
        if (_meshRenderer == null) return;
        // Starts from the renderer's present block, so that later writes carry along what was
        // already set in it.
        _meshRenderer.GetPropertyBlock(_mpb);
        _meshRenderer.Enabled = false;
    }

    /// <summary>Plays the flash and calls <paramref name="callback"/> when it ends; without a renderer the callback comes on the next frame.</summary>
    public void Play(Action callback)
    {
        // Has to come before the new callback is stored, because Stop clears that field.
        if (_playRoutine != null) Stop();
        _callback = callback;
        if (_meshRenderer != null) _meshRenderer.Enabled = true;
        _playRoutine = StartRoutine(_meshRenderer == null ? CallBackNextFrame() : Run());
    }

    public void Stop()
    {
        if (_playRoutine != null) StopRoutine(_playRoutine);
        _playRoutine = null;
        _callback = null;
        SetProgress(0f);
        if (_meshRenderer != null) _meshRenderer.Enabled = false;
    }

    private IEnumerator Run()
    {
        var clock = SceneObject.Scene!.Manager.Clock;
        Apply();
        var elapsed = 0f;
        // The floor avoids dividing by zero; a duration of 0 still shows the start value before
        // the first yield.
        var duration = Math.Max(_duration, 0.0001f);
        while (elapsed < duration)
        {
            var t = Math.Clamp(elapsed / duration, 0f, 1f);
            SetProgress(_startProgress + (_endProgress - _startProgress) * t);
            elapsed += clock.DeltaTime;
            yield return null;
        }

        SetProgress(_endProgress);
        // Cleared before Finish, so that a callback which calls Play again doesn't have its new
        // routine handle wiped out.
        _playRoutine = null;
        if (_meshRenderer != null) _meshRenderer.Enabled = false;
        Finish();
    }

    private IEnumerator CallBackNextFrame()
    {
        yield return null;
        _playRoutine = null;
        Finish();
    }

    private void Finish()
    {
        // Taken out and cleared before the call, so that a callback which restarts the flash can
        // store another one.
        var callback = _callback;
        _callback = null;
        callback?.Invoke();
    }

    private void SetProgress(float value)
    {
        _mpb ??= new MaterialPropertyBlock();
        _mpb.SetFloat(ProgressProperty, value);
        Apply();
    }

    private void Apply() => _meshRenderer?.SetPropertyBlock(_mpb);
}
