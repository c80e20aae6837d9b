namespace Quadform.Scenes.Lang.Texts;

internal static class Spanish
{
    public static readonly LanguageTexts Texts = new(
    [
        "Continuar ▶", "DERRIBO", "Luchador", "Velocista", "Guardián", "Atacante",
        "OBJETIVO CUMPLIDO", "MISIÓN CUMPLIDA", "MISIÓN FALLIDA", "Zona asegurada",
        "MONEDAS GANADAS", "Inicio", "Repetir", "Siguiente ▶", "Tu robot ha caído. Recupera el aliento e inténtalo de nuevo.", "Reintentar",
        "PAUSA", "Reanudar", "Reiniciar",
        "PUÑO", "SALTO", "LEÓN", "COCHE", "GOLPE", "ROBOT", "DISPARO", "ZARPAZO", "RUGIDO", "VOLAR", "FUEGO", "ALTURA MÁXIMA ALCANZADA",
        "Idioma", "MISIONES", "PERSONAJE", "Cambiar el suelo", "Probar los kits ▶", "Robot · Coche · León · Dron",
        "Valorar", "Más juegos", "CÁMARA",
        "GAS", "FRENO", "FRENO MANO",
    ],
    "NIVEL {0}", "Jugar nivel {0}",
    ["Patio de entrenamiento", "La Fundición", "Desguace al anochecer"],
    ["Derrota a los 3 saqueadores", "Elimina a los 5 enemigos", "Detén a los 4 desguazadores"]);
}
