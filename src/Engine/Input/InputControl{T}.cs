namespace Restorer.Engine.Input;

/// <summary>A control whose value is a <typeparamref name="T"/>.</summary>
public abstract class InputControl<T> : InputControl where T : struct
{
    private protected InputControl(string name) : base(name)
    {
    }

    public override Type ValueType => typeof(T);

    public abstract T ReadValue();

    /// <summary>The value at the end of the previous frame.</summary>
    public abstract T ReadPreviousValue();
}
