namespace Marquee.Core.MVVM;

/// <summary>An observable value: holds a current value and tells its listeners about real changes only.</summary>
public class ObservableData<T>(T value = default!) : Observable<T>
{
    private T _value = value;

    /// <summary>Writing an equal value (default equality of <typeparamref name="T"/>) does nothing; otherwise the value is stored, then announced.</summary>
    public T Value
    {
        get => _value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(_value, value))
                return;
            _value = value;
            base.Invoke(value);
        }
    }

    public bool NotNull => _value is not null;

    public bool IsNull => _value is null;

    /// <summary>Subscribes and, unless <paramref name="silent"/>, calls the new listener at once with the current value.</summary>
    public override void AddListener(Action<T> listener, bool silent = false)
    {
        base.AddListener(listener, silent);
        if (!silent)
            listener(_value);
    }

    /// <summary>The same as writing <see cref="Value"/>: used as a channel, a value signals real changes only.</summary>
    public override void Invoke(T value) => Value = value;

    /// <summary>Announces the current value again without comparing, e.g. after it was changed in place.</summary>
    public void Touch() => base.Invoke(_value);
}
