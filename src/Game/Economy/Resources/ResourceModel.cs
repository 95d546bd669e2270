using Restorer.App.Common;
using Restorer.Engine.Rendering;
using Restorer.Services.Audio;

namespace Restorer.Economy.Resources;

/// <summary>One currency's balance over its saved record; every change goes through its checks and events.</summary>
public sealed class ResourceModel
{
    private readonly ResourceConfig _config;
    private readonly ResourceData _data;
    private readonly IAudioService _audioService;

    public ResourceModel(ResourceConfig config, ResourceData data, Sprite? sprite, IAudioService audioService)
    {
        _config = config;
        _data = data;
        _audioService = audioService;
        Sprite = sprite;
    }

    public Sprite? Sprite { get; set; }

    public ResourceType Type => _config.Type;

    public float Value => _data.Value;

    /// <summary>Raised after every change of the balance.</summary>
    public event Action? OnChange;

    public event Action<ResourceModel, float>? OnAdd;

    public event Action<ResourceModel, float>? OnSpend;

    /// <summary>Adds a positive amount; zero is warned about and a negative amount refused with an error.</summary>
    public void Add(float value)
    {
        if (value == 0f)
        {
            Log.Default.W($"Attempt to add zero value to {GetType().FullName} type of {Type}");
            return;
        }

        if (value < 0f)
        {
            Log.Default.E($"Attempt to add a negative value to {GetType().FullName} type of {Type}");
            return;
        }

        if (!float.IsFinite(value))
        {
            Log.Default.E($"Attempt to add a non-finite value {value} to {GetType().FullName} type of {Type}");
            return;
        }

        _data.Value += value;
        OnChange?.Invoke();
        OnAdd?.Invoke(this, value);
    }

    /// <summary>Spends a positive amount up to the whole balance and plays the pay sound; anything else is refused with a log line.</summary>
    public void Spend(float value)
    {
        if (value == 0f)
        {
            Log.Default.W($"Attempt to spend zero value to {GetType().FullName} type of {Type}");
            return;
        }

        if (value < 0f)
        {
            Log.Default.E($"Attempt to spend a negative value to {GetType().FullName} type of {Type}");
            return;
        }

        // NaN fails every comparison above and would turn the saved balance into NaN.
        if (!float.IsFinite(value))
        {
            Log.Default.E($"Attempt to spend a non-finite value {value} to {GetType().FullName} type of {Type}");
            return;
        }

        if (value > _data.Value)
        {
            Log.Default.E($"Trying to spend more in {GetType().FullName} type of {Type}");
            return;
        }

        _data.Value -= value;
        _audioService.CreateLocalSound(SoundType.Pay).Play();
        OnChange?.Invoke();
        OnSpend?.Invoke(this, value);
    }

    /// <summary>Sets the balance; a negative value is ignored.</summary>
    public void Set(float value)
    {
        if (value < 0f) return;
        _data.Value = value;
        OnChange?.Invoke();
    }

    public bool IsEnough(float value) => value <= _data.Value;
}
