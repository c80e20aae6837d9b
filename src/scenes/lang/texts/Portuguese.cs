namespace Quadform.Scenes.Lang.Texts;

internal static class Portuguese
{
    public static readonly LanguageTexts Texts = new(
    [
        "Continuar ▶", "ABATIDO", "Lutador", "Velocista", "Guardião", "Atacante",
        "OBJETIVO ALCANÇADO", "MISSÃO CUMPRIDA", "MISSÃO FRACASSADA", "Área protegida",
        "MOEDAS GANHAS", "Início", "Repetir", "Próximo ▶", "Seu robô foi nocauteado. Recupere o fôlego e tente de novo.", "Tentar de novo",
        "PAUSADO", "Retomar", "Reiniciar",
        "SOCO", "PULO", "LEÃO", "CARRO", "GOLPE", "ROBÔ", "TIRO", "BOTE", "RUGIDO", "VOAR", "FOGO", "ALTURA MÁXIMA ATINGIDA",
        "Idioma", "MISSÕES", "PERSONAGEM", "Mudar o chão", "Testar os kits ▶", "Robô · Carro · Leão · Drone",
        "Avaliar", "Mais jogos", "CÂMERA",
        "ACEL.", "FREIO", "FREIO MÃO",
    ],
    "NÍVEL {0}", "Jogar nível {0}",
    ["Pátio de treino", "A Fundição", "Ferro-velho ao anoitecer"],
    ["Derrote os 3 saqueadores", "Elimine os 5 inimigos", "Detenha os 4 desmanchadores"]);
}
