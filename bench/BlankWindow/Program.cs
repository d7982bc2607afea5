/*
 * Runs the blank window game until it exits, then disposes it.
 */
using BlankWindow;

using var game = new BlankWindowGame();
game.Run();
