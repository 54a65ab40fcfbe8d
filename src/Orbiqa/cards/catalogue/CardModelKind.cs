/*
 * Tells CardModel's users whether Id is a body, eclipse or season key.
 */
namespace Orbiqa.Cards.Catalogue;

public enum CardModelKind { Body, SolarEclipse, LunarEclipse, Season }
