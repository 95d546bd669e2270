/*
 * Fills the list of service types on one registration, which a scope later uses as lookup keys;
 * exposing an entry-point interface here is also what makes the scope create and call the object.
 * The choosing methods chain, and ApplyDefault runs last, when the scope is built.
 */
namespace Restorer.Engine.Injection;

/// <summary>Chooses the types a registration is reached by. With no choice it is reached by its own type.</summary>
public sealed class RegistrationBuilder
{
    private readonly Registration _registration;

    internal RegistrationBuilder(Registration registration)
    {
        _registration = registration;
    }

    public RegistrationBuilder As<T>() => As(typeof(T));

    public RegistrationBuilder As<T1, T2>() => As(typeof(T1)).As(typeof(T2));

    public RegistrationBuilder As(params Type[] types)
    {
        foreach (var type in types)
        {
            // Rejecting the type here keeps the casts made on resolve from failing later.
            if (!type.IsAssignableFrom(_registration.ImplementationType))
                throw new ArgumentException($"{_registration.ImplementationType.Name} is not a {type.Name}");
            if (!_registration.ServiceTypes.Contains(type)) _registration.ServiceTypes.Add(type);
        }

        return this;
    }

    public RegistrationBuilder AsSelf() => As(_registration.ImplementationType);

    public RegistrationBuilder AsImplementedInterfaces()
    {
        foreach (var type in _registration.ImplementationType.GetInterfaces()) As(type);
        return this;
    }

    /// <summary>
    /// Acts only on an empty list, so a repeated build adds nothing.
    /// </summary>
    internal void ApplyDefault()
    {
        if (_registration.ServiceTypes.Count == 0) _registration.ServiceTypes.Add(_registration.DefaultType ?? _registration.ImplementationType);
    }
}
