/*
 * Distinguishes two genders; a field left unset reads as Male.
 */
namespace Restorer.Economy.Orders;

public enum GenderType
{
    Male = 0,
    Female = 1,
}
