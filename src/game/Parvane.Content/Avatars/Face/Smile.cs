/*
 * Distinguishes the smiles that Look gives to the default avatars.
 */
namespace Parvane.Content.Avatars;

internal enum Smile
{
    Soft,
    Open,
    Wide,
    Cat,
}
